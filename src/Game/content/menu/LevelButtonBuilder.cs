using System.Globalization;
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>
/// A level button: a gold-rimmed tile with its number (hidden while locked), its lock overlay as the
/// first child (a dark veil with a padlock), and a row of three stars inside the rim: gold for the stars
/// of the level's best win (<see cref="BestResults"/>; a level won before the record was kept shows one),
/// empty sockets for the rest, none while locked.
/// </summary>
public static class LevelButtonBuilder
{
    /// <summary>Scale of a button at rest; the chosen level's button is drawn at full size.</summary>
    public const float RestingScale = 0.86f;

    /// <summary>Builds button <paramref name="level"/> at <paramref name="start"/>, bound to the controller's level call.</summary>
    public static SceneObject Build(World world, SceneObject parent, LevelsEffects controller, int level, int unlocked, Vector2 start)
    {
        int stars = Math.Max(BestResults.Stars(world.GetService<DesktopRecord>(), level), level < unlocked ? 1 : 0);
        float size = MenuArt.LevelTileSize;
        var tile = UiKit.Picture(world, parent, "Level" + level.ToString(CultureInfo.InvariantCulture), start, new Vector2(size), MenuArt.LevelTile);
        tile.RaycastTarget = true;
        var button = tile.Owner;
        button.AddComponent<UIButton>().OnClick.AddListener(controller, nameof(LevelsEffects.btnLevel), level);

        var veil = UiKit.Panel(world, button, "lock", Vector2.Zero, new Vector2(size * 0.92f), MenuPalette.Ink.WithAlpha(0.9f), radius: size * 0.17f);
        UiKit.Picture(world, veil.Owner, "padlock", new Vector2(0f, 0.02f), new Vector2(size * 0.55f), MenuArt.Padlock);
        // The number sits a little above the middle, so the stars fit under it inside the rim. The lock
        // overlay stays the first child.
        var number = UiKit.Label(world, button, "number", level.ToString(CultureInfo.InvariantCulture), new Vector2(0f, size * 0.07f), size * 0.44f, MenuPalette.Gold, bold: true);
        number.OutlineColor = MenuPalette.Ink;
        number.OutlineWidth = 0.02f;
        // A locked tile shows its padlock alone: the number would show faintly through the veil.
        number.Enabled = level <= unlocked;

        if (level <= unlocked)
        {
            var row = UiKit.Node(world, button, "stars", new Vector2(0f, -size * 0.24f));
            for (int i = 0; i < 3; i++)
                UiKit.Picture(world, row, "star", new Vector2((i - 1) * size * 0.2f, i == 1 ? size * 0.025f : 0f), new Vector2(size * 0.18f), i < stars ? MenuArt.Star : MenuArt.StarSocket);
        }
        button.Transform.LocalScale = new Vector3(RestingScale, RestingScale, 1f);
        return button;
    }
}
