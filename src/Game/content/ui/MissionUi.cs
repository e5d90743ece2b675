using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>The mission frame's widgets, built from the shared <see cref="UiKit"/> with <see cref="MissionArt"/>'s pictures.</summary>
public static class MissionUi
{
    /// <summary>A square picture the pointer passes through.</summary>
    public static UIImage Picture(World world, SceneObject parent, string name, Vector2 at, float size, MissionIcon icon) =>
        UiKit.Picture(world, parent, name, at, new Vector2(size), MissionArt.Get(icon));

    /// <summary>A round painted button that calls <paramref name="method"/> on <paramref name="target"/>, if given.</summary>
    public static UIButton RoundButton(World world, SceneObject parent, string name, Vector2 at, float size, MissionIcon icon, Component? target = null, string? method = null)
    {
        var image = Picture(world, parent, name, at, size, icon);
        image.RaycastTarget = true;
        var button = image.Owner.AddComponent<UIButton>();
        if (target != null && method != null) button.OnClick.AddListener(target, method);
        return button;
    }
}
