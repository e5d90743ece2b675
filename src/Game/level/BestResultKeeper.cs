using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Keeps the best result of the level being played (<see cref="BestResults"/>) at the moment it is won: the
/// hero's health and the clock's time left then. The level is read when play is set up, because the win
/// moves the stored level on at once.
/// </summary>
public sealed class BestResultKeeper : Component
{
    /// <summary>The level controller whose win, clock and hero are read.</summary>
    public trackGameObjects? track;

    int _level;
    bool _kept;

    /// <summary>Stars of the win kept in this level; 0 before.</summary>
    public int StarsThisWin { get; private set; }

    /// <inheritdoc />
    protected override void OnStart() => _level = World.Settings.GetInt(trackGameObjects.currentLevel);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_kept || track?.winScript is not { gameWin: true }) return;
        _kept = true;
        var hero = track.gamePlayers.Length > 0 ? track.gamePlayers[0].GetComponent<Health>() : null;
        float health = hero != null && hero.MaxHealth > 0f ? hero.CurrentHealth / hero.MaxHealth : 0f;
        StarsThisWin = BestResults.RecordWin(World.GetService<DesktopRecord>(), _level, health, track.Timer);
    }
}
