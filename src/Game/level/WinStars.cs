using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The three stars of a win box tell the stars this win earned (<see cref="BestResultKeeper"/>): earned ones
/// shine gold, the others stay as dim sockets (level selection writes out what each star is for).
/// </summary>
public sealed class WinStars : Component
{
    static readonly Color Dim = new(0.18f, 0.15f, 0.36f, 0.9f);

    /// <summary>The stars, left to right.</summary>
    public UIImage[] stars = [];
    /// <summary>Whose result the stars show.</summary>
    public BestResultKeeper? keeper;

    int _shown = -1;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        int earned = keeper?.StarsThisWin ?? 0;
        if (earned == _shown) return;
        _shown = earned;
        for (int i = 0; i < stars.Length; i++) stars[i].Color = i < earned ? Color.White : Dim;
    }
}
