using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The garage's mission board: ten tiles, unlocked up to the mission frame's "Level" and playable up to
/// the missions built so far. A tile's press types its briefing (the typewriter on the board) and, when
/// the mission can be played, chooses it in "levelCondiotions"; the chosen tile is drawn full size and
/// the others smaller. Set-up gives the frame's keys their first-run values, keeps the chosen mission on
/// one that can be played, raises "busSelection" to what the won missions unlock, and types the chosen
/// mission's briefing.
/// </summary>
public sealed class MissionBoard : Component
{
    const float OtherTileScale = 0.86f;

    /// <summary>The ten tiles in mission order; each one's first child is its lock overlay.</summary>
    public SceneObject[] tiles = [];
    /// <summary>The typewriter that shows the briefings.</summary>
    public BookReadingScript? typer;
    /// <summary>The label that names the chosen mission above the briefing.</summary>
    public TextLabel? heading;

    bool _typeChosen;

    /// <summary>The mission chosen now.</summary>
    public int Chosen => World.Settings.GetInt(GameKeys.levelCondiotions);

    /// <summary>The highest unlocked mission.</summary>
    public int Unlocked => World.Settings.GetInt(GameKeys.Level);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // Before any set-up of the garage: the frame's first-run keys and the vehicles the wins unlock.
        var settings = World.Settings;
        if (settings.GetInt(GameKeys.Level) < 1) settings.SetInt(GameKeys.Level, 1);
        int highest = settings.GetInt(GameKeys.Level);
        int chosen = settings.GetInt(GameKeys.levelCondiotions);
        int playable = MissionTable.LastPlayable(highest);
        if (!MissionTable.IsPlayable(chosen) || chosen > highest)
        {
            // A fresh frame, or the win of the last built mission moved the choice past what can be played.
            settings.SetInt(GameKeys.levelCondiotions, playable);
        }
        // Only raises: the garage's own first run writes the first vehicle and the choice together.
        int vehicles = MissionTable.VehiclesUnlocked(highest);
        if (vehicles > 1 && settings.GetInt(GameKeys.busSelection) < vehicles) settings.SetInt(GameKeys.busSelection, vehicles);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        for (int i = 0; i < tiles.Length; i++)
        {
            bool open = i + 1 <= Unlocked && MissionTable.IsPlayable(i + 1);
            if (tiles[i].Children.Count > 0) tiles[i].Children[0].SetActive(!open);
        }
        Highlight();
        _typeChosen = true;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // On the first frame, once the typer's own set-up (which rewinds it to the first briefing) has run.
        if (!_typeChosen) return;
        _typeChosen = false;
        typer?.btnBook(Chosen);
    }

    /// <summary>A mission tile (1-based): types its briefing and chooses it when it can be played.</summary>
    public void pressTile(int mission)
    {
        typer?.btnBook(mission);
        if (mission <= Unlocked && MissionTable.IsPlayable(mission))
            World.Settings.SetInt(GameKeys.levelCondiotions, mission);
        Highlight(mission);
    }

    void Highlight(int pressed = 0)
    {
        int chosen = Chosen;
        for (int i = 0; i < tiles.Length; i++)
            tiles[i].Transform.LocalScale = new Vector3(i + 1 == chosen ? 1f : OtherTileScale);
        int shown = pressed > 0 ? pressed : chosen;
        if (heading != null) heading.Text = HeadingOf(shown);
    }

    string HeadingOf(int mission)
    {
        if (!MissionTable.IsPlayable(mission)) return $"MISSION {mission} · COMING SOON";
        if (mission > Unlocked) return $"MISSION {mission} · LOCKED";
        return $"MISSION {mission}";
    }
}
