using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// Drives a HUD bar. The player bar shows the hero's health. The power bar fills with the kills toward half
/// of the level's target; when it is full the first time it unlocks the punch button (its picture, its taps
/// and its button components) and from then on fills again with the kills beyond the half.
/// </summary>
public sealed class healthManager : Component
{
    /// <summary>Which bar this image is.</summary>
    public enum healthControl
    {
        /// <summary>The hero's health.</summary>
        player = 0,
        /// <summary>The power bar, driven by the kill count.</summary>
        enemy = 1,
    }

    trackGameObjects? mainScript;
    /// <summary>The hero, whose health the player bar shows.</summary>
    public SceneObject? PlayerHealth;
    bool showBtn;
    /// <summary>Which bar this image is.</summary>
    public healthControl characterType;

    UIImage? _image;
    Health? _health;

    /// <inheritdoc />
    protected override void OnStart()
    {
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        showBtn = false;
        _image = GetComponent<UIImage>();
        _health = PlayerHealth?.GetComponent<Health>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_image == null) return;
        if (characterType == healthControl.player)
        {
            if (_health != null) _image.FillAmount = _health.CurrentHealth / _health.MaxHealth;
            return;
        }
        if (mainScript == null) return;
        int level = World.Settings.GetInt(trackGameObjects.currentLevel);
        if (!LevelTable.HasEntry(level, mainScript.levelEnemies.Length)) return;
        float half = mainScript.levelEnemies[level - 1] * 0.5f;
        float kills = GameManager.Instance.levelTargets;
        _image.FillAmount = showBtn ? (kills - half) / half : kills / half;
        if (_image.FillAmount == 1f && !showBtn)
        {
            showBtn = true;
            Unlock(mainScript.punchBtn);
        }
    }

    static void Unlock(SceneObject? punch)
    {
        if (punch == null) return;
        var image = punch.GetComponent<UIImage>();
        if (image != null)
        {
            image.Enabled = true;
            image.RaycastTarget = true;
        }
        var button = punch.GetComponent<OnScreenButton>();
        if (button != null) button.Enabled = true;
        var tap = punch.GetComponent<UIButton>();
        if (tap != null) tap.Enabled = true;
    }
}
