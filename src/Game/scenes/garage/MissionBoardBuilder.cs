using System.Globalization;
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The mission board along the bottom of the garage: a clipboard strip with the chosen mission's heading
/// and the briefing label "AutoTyping", and below it ten numbered tiles, each with a padlock overlay
/// (its first child) that set-up hides on the tiles that can be played.
/// </summary>
public static class MissionBoardBuilder
{
    /// <summary>The line under the loading bar while a mission loads.</summary>
    public const string LoadingTip = "Tip: brake before the corners, and follow the arrow to the next marker.";

    const float TileY = -1.66f, TileStep = 0.64f, TileSize = 0.56f;

    /// <summary>Builds the board under <paramref name="canvas"/> and hands its parts to <paramref name="board"/>.</summary>
    public static void Build(World world, SceneObject canvas, MissionBoard board)
    {
        UiKit.Panel(world, canvas, "boardPlate", new Vector2(0f, -1.38f), new Vector2(6.9f, 1.18f), UiPalette.Panel, radius: 0.18f, outline: true);
        board.heading = UiKit.Label(world, canvas, "missionHeading", "", new Vector2(-2.3f, -0.98f), 0.15f, MenuPalette.Gold, bold: true);
        var briefing = UiKit.Label(world, canvas, "AutoTyping", "", new Vector2(0.45f, -0.98f), 0.14f, MenuPalette.Paper);
        briefing.WrapWidth = 4.6f;

        var tiles = new SceneObject[MissionTable.Count];
        for (int i = 0; i < tiles.Length; i++)
        {
            int mission = i + 1;
            var at = new Vector2((i - (tiles.Length - 1) * 0.5f) * TileStep, TileY);
            var face = UiKit.Panel(world, canvas, "mission" + mission, at, new Vector2(TileSize), UiPalette.PanelLight, radius: 0.1f, blocks: true);
            face.OutlineColor = UiPalette.Gold;
            face.OutlineWidth = 0.025f;
            // The padlock first: set-up finds a tile's lock as its first child.
            var padlock = UiKit.Panel(world, face.Owner, "lock", Vector2.Zero, new Vector2(TileSize), UiPalette.PanelDeep.WithAlpha(0.94f), radius: 0.1f);
            MissionUi.Picture(world, padlock.Owner, "padlock", new Vector2(0f, 0.05f), 0.3f, MissionIcon.Padlock);
            string note = MissionTable.IsPlayable(mission) ? "" : "SOON";
            UiKit.Label(world, padlock.Owner, "soon", note, new Vector2(0f, -0.19f), 0.08f, MenuPalette.GoldLight, bold: true);
            // The number is drawn with the tile, under its padlock.
            var number = face.Owner.AddComponent<Engine.UI.TextLabel>();
            number.Text = mission.ToString(CultureInfo.InvariantCulture);
            number.FontSize = 0.24f;
            number.Color = UiPalette.Text;
            number.Bold = true;
            number.Shadow = true;
            var button = face.Owner.AddComponent<Engine.UI.UIButton>();
            button.OnClick.AddListener(board, nameof(MissionBoard.pressTile), mission);
            tiles[i] = face.Owner;
        }
        board.tiles = tiles;
    }
}
