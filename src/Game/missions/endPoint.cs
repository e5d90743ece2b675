using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The trigger at the end of a route: the first arrival of an object tagged "Player" either wins the level
/// at once or plays the level's closing sequence (levels 3 and 5).
/// </summary>
public sealed class endPoint : Component, ITriggerHandler
{
    /// <summary>Set on the first valid arrival; later arrivals are ignored.</summary>
    public bool once;
    /// <summary>The first level controller in the scene, found before the first frame.</summary>
    public trackGameObjects? mainScript;
    /// <summary>False: arriving wins at once; true: the level's closing sequence runs.</summary>
    public bool playAnimation;

    /// <inheritdoc />
    protected override void OnStart() => mainScript = World.Objects.FindComponent<trackGameObjects>();

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || once) return;
        once = true;
        if (!playAnimation)
        {
            mainScript?.winScript?.showLevelCompleted();
            return;
        }
        switch (World.Settings.GetInt(trackGameObjects.currentLevel))
        {
            case 3: StartSequence(level3Anim()); break;
            case 5:
                if (mainScript != null && !mainScript.crashed) StartSequence(level5Anim());
                break;
        }
    }

    /// <summary>The closing sequence of level 3: controls away, throttle to 0, a fade, then the win.</summary>
    public IEnumerator<Wait> level3Anim()
    {
        mainScript?.hideEveryControl();
        var controls = mainScript != null && mainScript.Controlls.Length > 0 ? mainScript.Controlls[0] : null;
        if (controls != null && controls.Children.Count > 0)
        {
            var lever = controls.Children[0].GetComponent<UIScrollbar>();
            if (lever != null) lever.Value = 0f;
        }
        yield return Wait.For(2f);
        MissionRules.ScreenFade(mainScript);
        yield return Wait.For(2f);
        GameManager.Instance.trainControls = false;
        yield return Wait.For(4f);
        mainScript?.winScript?.showLevelCompleted();
    }

    /// <summary>The closing sequence of level 5: the vehicle is left and the hero goes on on foot.</summary>
    public IEnumerator<Wait> level5Anim()
    {
        var record = GameManager.Instance;
        record.trainControls = false;
        mainScript?.hideEveryControl();
        MissionRules.ScreenFade(mainScript);
        yield return Wait.For(2f);
        if (mainScript != null && mainScript.gamePlayers.Length > 1) mainScript.gamePlayers[1]?.SetActive(false);
        var mesh = Owner.Children.Count > 0 ? Owner.Children[0].GetComponent<MeshRenderer>() : null;
        if (mesh != null) mesh.Enabled = false;
        yield return Wait.For(5f);
        MissionRules.ScreenFade(mainScript);
        yield return Wait.For(1.5f);
        yield return Wait.For(0.5f);
        if (mainScript == null) yield break;
        var hero = mainScript.gamePlayers.Length > 0 ? mainScript.gamePlayers[0] : null;
        hero?.SetActive(true);
        mainScript.showRobotCam();
        var spot = World.Objects.Find("myPoliceManPos");
        if (hero != null && spot != null)
        {
            hero.Transform.Position = spot.Transform.Position;
            hero.Transform.EulerAngles = spot.Transform.EulerAngles;
        }
        record.characterControl = true;
        record.showMap = true;
        mainScript.showEveryControl();
        mainScript.starttime = true;
    }
}
