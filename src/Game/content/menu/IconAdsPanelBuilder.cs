using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The run-wide more-games service "ServerIconAD" on its own canvas with the panel "AdsPanel": six
/// icon slots in two rows and a close button. The canvas sorts above the menus and below the privacy
/// box, loading screens, exit dialog and ads. Each menu scene places its own "OUR GAMES" button.
/// </summary>
public static class IconAdsPanelBuilder
{
    /// <summary>The canvas's sort order.</summary>
    public const int SortOrder = 5;
    /// <summary>Icon slots in the panel.</summary>
    public const int Slots = 6;
    /// <summary>Side of a slot's tile, in UI units.</summary>
    public const float TileSize = 0.9f;

    const int Columns = 3;
    const float TileGap = 0.2f;
    static readonly Vector2 CardSize = new(4.2f, 3.4f);

    /// <summary>Builds the service, reading the list from <paramref name="feedUrl"/>.</summary>
    public static ServerIconAD Build(World world, string feedUrl)
    {
        var root = UiKit.Canvas(world, "ServerIconAD", SortOrder);
        // Off until a scene with a place for the button says otherwise.
        root.GetComponent<Canvas>()!.Enabled = false;
        var service = root.AddComponent<ServerIconAD>();
        service.fetchURL = feedUrl;

        var panel = UiKit.Node(world, root, "AdsPanel", Vector2.Zero);
        UiKit.Backdrop(world, panel);
        var card = UiKit.Panel(world, panel, "card", Vector2.Zero, CardSize, UiPalette.Panel, radius: 0.22f, outline: true, blocks: true).Owner;
        MenuUi.Title(world, card, "title", "OUR GAMES", new Vector2(0f, 1.36f), 0.3f, MenuPalette.Gold);
        UiKit.Label(world, card, "subtitle", "Pick one to see it in the store", new Vector2(0f, 1.02f), 0.13f, MenuPalette.Paper, shadow: false);
        service.iconsPlacements = new SceneObject[Slots];
        for (int i = 0; i < Slots; i++) service.iconsPlacements[i] = Slot(world, card, i);
        var close = MenuUi.Button(world, card, "close", "CLOSE", new Vector2(0f, -1.42f), MenuArt.SmallButtonSize, MenuArt.SmallGoldButton, goldFace: true);
        close.OnClick.AddListener(service, nameof(ServerIconAD.CancelMoreGames));
        // Keys and gamepad move between the icons and the close button; the back keys close the panel.
        panel.AddComponent<FocusGroup>().BackButton = close;
        panel.SetActive(false);
        service.AdsPanel = panel;
        return service;
    }

    /// <summary>Gives the menu scene being built its "OUR GAMES" button on <paramref name="canvas"/>, hidden until the list brings an app.</summary>
    public static void PlaceButton(World world, SceneObject canvas, Vector2 at)
    {
        var button = MenuUi.Button(world, canvas, MoreGamesSpot.ButtonName, "OUR GAMES", at, MenuArt.SmallButtonSize, MenuArt.SmallButton);
        var spot = button.Owner.AddComponent<MoreGamesSpot>();
        button.OnClick.AddListener(spot, nameof(MoreGamesSpot.press));
        button.Owner.SetActive(false);
    }

    /// <summary>Where slot <paramref name="index"/> sits on the card.</summary>
    public static Vector2 SlotAt(int index)
    {
        float step = TileSize + TileGap;
        return new Vector2((index % Columns - (Columns - 1) * 0.5f) * step, 0.42f - index / Columns * step);
    }

    // A dark tile with a gold rim, clickable once its icon shows; the icon sits inside the rim.
    static SceneObject Slot(World world, SceneObject card, int index)
    {
        var tile = UiKit.Panel(world, card, "iconSlot" + index, SlotAt(index), new Vector2(TileSize), UiPalette.PanelDeep, radius: 0.12f, outline: true, blocks: true);
        var icon = UiKit.Node(world, tile.Owner, "icon", Vector2.Zero).AddComponent<UIImage>();
        icon.Size = new Vector2(TileSize - 0.14f);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        tile.Owner.AddComponent<UIButton>();
        var slot = tile.Owner.AddComponent<StripIconAds>();
        slot.indexOfAd = index;
        slot.iconImage = icon;
        return tile.Owner;
    }
}
