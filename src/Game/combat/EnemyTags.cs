using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The tags and layers by which the combat scripts recognise enemies.</summary>
public static class EnemyTags
{
    /// <summary>Tag of living enemies and their parts.</summary>
    public const string Enemy = "Enemy";
    /// <summary>Tag of objects with no tag, written to retire dead enemies.</summary>
    public const string Untagged = "Untagged";
    /// <summary>Name of a part that must stay untagged.</summary>
    public const string Turret = "Turret";
    /// <summary>Physics layer of every enemy root.</summary>
    public const int EnemyLayer = 30;
    /// <summary>Layer that shurikens and arrows pass through.</summary>
    public const int PassLayer = 31;
    /// <summary>The engine's ignore-raycast layer, also passed through.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Name of <see cref="EnemyLayer"/>, by which the gun recognises an enemy's body.</summary>
    public const string EnemyLayerName = "Enemy";
    /// <summary>Name of <see cref="PassLayer"/>.</summary>
    public const string PassLayerName = "PassThrough";

    /// <summary>Names the game's own layers in <paramref name="world"/>.</summary>
    public static void NameLayers(World world)
    {
        var names = world.GetService<LayerNames>();
        names.Name(EnemyLayer, EnemyLayerName);
        names.Name(PassLayer, PassLayerName);
    }

    /// <summary>Tags "Enemy" on <paramref name="root"/> and every descendant that is untagged and not named "Turret".</summary>
    public static void TagParts(SceneObject root)
    {
        if (root.Tag == Untagged && root.Name != Turret) root.Tag = Enemy;
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) TagParts(children[i]);
    }
}
