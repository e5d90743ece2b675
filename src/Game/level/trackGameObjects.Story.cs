using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

// The start of play, the first level's story, the night cycle and the opening camera sequence.
public sealed partial class trackGameObjects
{
    const int StoryPages = 13;
    const int StoryEndTap = 14;
    const float NightDelay = 30f;
    const float NightLength = 200f;
    const float OpeningLength = 16f;

    static readonly Key[] PageKeys = [Key.Enter, Key.Space, Key.Right, Key.PadSouth, Key.PadRight];
    static readonly Key[] SkipKeys = [Key.Escape, Key.PadEast, Key.PadBack];

    /// <summary>Starts play: sound as the mute flag says, normal speed, pause button, clock and controls.</summary>
    public void hideMission()
    {
        startgame = true;
        Audio.Paused = gm.Sound;
        Time.TimeScale = 1f;
        showPauseAndTimer();
        gm.showtag = L == 1;
        starttime = true;
        ShowClock();
        ShowControls();
    }

    /// <summary>The story panel's tap: shows the next page.</summary>
    public void ChangeSprite()
    {
        IschangeSprite = true;
        ActionPerformed();
    }

    /// <summary>The story's skip button (and the back key): ends the story exactly as tapping through every page would.</summary>
    public void skipStory()
    {
        while (countSprites < StoryEndTap) ChangeSprite();
    }

    // On the desktop the story also turns on Enter, Space, the right arrow and the gamepad's A or right, and the
    // back key skips it. The keys are used up, so the press that ends the story does not also pause the level.
    void StoryKeys()
    {
        var panel = StoryPanel;
        if (panel == null || !panel.ActiveInHierarchy || countSprites >= StoryEndTap) return;
        var input = World.Input;
        if (UseUp(input, SkipKeys)) skipStory();
        else if (UseUp(input, PageKeys)) ChangeSprite();
    }

    static bool UseUp(InputState input, Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (!input.WasPressed(keys[i])) continue;
            input.Consume(keys[i]);
            return true;
        }
        return false;
    }

    /// <summary>Advances the story; the 14th tap ends it and starts play with the battle music.</summary>
    public void ActionPerformed()
    {
        countSprites++;
        if (countSprites <= StoryPages && countSprites < storySprites.Length)
        {
            var image = storyObject?.GetComponent<UIImage>();
            if (image != null) image.Sprite = storySprites[countSprites];
        }
        IschangeSprite = false;
        if (countSprites != StoryEndTap) return;
        gm.startAnim = true;
        hideMission();
        SwitchToBattleMusic();
        SetActive(StoryPanel, false);
    }

    void SwitchToBattleMusic()
    {
        var music = World.Objects.Find("bgSound");
        var source = music?.GetComponent<AudioSource>();
        var clips = music?.GetComponent<IMusicKeeper>()?.MusicClips;
        if (source == null || clips == null || clips.Length < 2) return;
        source.Stop();
        source.Clip = clips[1];
        source.Play();
    }

    /// <summary>Arms the night cycle: night falls 30 s from now, except in level 1.</summary>
    public void setNight()
    {
        if (L != 1) Schedule(nameof(checklevel), NightDelay);
    }

    /// <summary>Switches the sun's day-night cycle on, and off again 200 s later.</summary>
    public void checklevel()
    {
        SetDayNight(true);
        Schedule(nameof(DisableNightView), NightLength);
    }

    /// <summary>Switches the sun's day-night cycle off and arms it again.</summary>
    public void DisableNightView()
    {
        SetDayNight(false);
        setNight();
    }

    void SetDayNight(bool on)
    {
        var cycle = directionalLight?.GetComponent<DayNight>();
        if (cycle != null) cycle.Enabled = on;
    }

    /// <summary>The opening camera sequence: the intro shots for 16 s, then play.</summary>
    public IEnumerator<Wait> playCamAnim()
    {
        if (gm.startAnim)
        {
            SetActive(rani, false);
            hideMission();
            yield break;
        }
        SetActive(Asset(animAssets, 0), true);
        SetActive(Asset(animAssets, 1), true);
        SetActive(Asset(levelB, 9), true);
        yield return Wait.For(OpeningLength);
        SetActive(Asset(levelB, 1), false);
        SetActive(Asset(levelB, 9), false);
        SetActive(rani, false);
        SetActive(Asset(animAssets, 0), false);
        hideMission();
        gm.startAnim = true;
    }

    static SceneObject? Asset(SceneObject[] list, int index) => index < list.Length ? list[index] : null;
}
