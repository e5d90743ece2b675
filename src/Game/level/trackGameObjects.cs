using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The gameplay scene's level controller, on "Track": sets up the level chosen in "levelCondiotions",
/// runs the HUD, the clock, pause and navigation, the attack controls, the kill-target test and the loss.
/// Its duties are split over the partial files trackGameObjects.*.cs; this one holds the data, set-up
/// and the per-frame work.
/// </summary>
public sealed partial class trackGameObjects : Component
{
    /// <summary>The key name through which scripts read the level being played.</summary>
    public const string currentLevel = GameKeys.levelCondiotions;

    /// <summary>The level's time budget in seconds; the clock counts it down while play runs.</summary>
    public float Timer;
    /// <summary>Play is running (set at the start of play and on resume; cleared at set-up, failure, win and a fade).</summary>
    public bool starttime;
    /// <summary>The game is paused.</summary>
    public bool pause;
    /// <summary>Set by replay, cleared at set-up.</summary>
    public bool replay;
    /// <summary>Play has started in this scene.</summary>
    public bool startgame;
    /// <summary>The level roots, one per level.</summary>
    public SceneObject[] levelB = [];
    /// <summary>Entry 0 carries the canvas of the on-screen controls.</summary>
    public SceneObject[] Controlls = [];
    /// <summary>The time budget ran out.</summary>
    public bool timeOver;
    /// <summary>The hero died or a hazard fired.</summary>
    public bool crashed;
    /// <summary>Opacity of the screen fade going dark.</summary>
    public float tranparancy;
    /// <summary>Opacity of the screen fade coming back.</summary>
    public float tranparancy1 = 1.0f;
    /// <summary>Full-screen image of the screen fade.</summary>
    public SceneObject? fadeImg;
    /// <summary>The clock label.</summary>
    public TextLabel? timetxt;
    /// <summary>Mini-map, shown with the controls when the shared record asks for it.</summary>
    public SceneObject? map;
    /// <summary>The level was lost; a later win is refused.</summary>
    public bool gameOver;
    /// <summary>The camera rig whose follow component stops when the hero falls into water.</summary>
    public SceneObject? rccCam;
    /// <summary>Entry 0 is the hero.</summary>
    public SceneObject[] gamePlayers = [];
    /// <summary>Kill target per level (index level − 1).</summary>
    public int[] levelEnemies = [];
    /// <summary>Latch: the kill target was reached in this level.</summary>
    public bool oneTimeComplete;
    /// <summary>The level-win controller, found at set-up.</summary>
    public collisionDetector? winScript;
    /// <summary>Loading screen shown when the device is offline.</summary>
    public SceneObject? loading;
    /// <summary>Loading screen shown when the device is online (an interstitial comes over it).</summary>
    public SceneObject? loadingAd;
    /// <summary>A message box hidden by <see cref="hideSaveMsg"/>.</summary>
    public SceneObject? saveMsg;
    /// <summary>The hero's sword; it may carry a trail.</summary>
    public SceneObject? playerSword;
    /// <summary>The anchor in the hero's hand that the sword follows.</summary>
    public SceneObject? sowrdPosObject;
    /// <summary>Attack mode: false for the sword, true for shurikens.</summary>
    public bool changeAttack;
    /// <summary>Entry 0 is the sword-attack button, entry 1 the shuriken button.</summary>
    public SceneObject[] attackBtns = [];
    /// <summary>A building hidden in level 10.</summary>
    public SceneObject? building;
    /// <summary>A character hidden by the opening camera sequence.</summary>
    public SceneObject? rani;
    /// <summary>Entries 0 and 1 belong to the opening camera sequence; entry 2 is the story panel.</summary>
    public SceneObject[] animAssets = [];
    /// <summary>The sun; it carries the day-night light component.</summary>
    public SceneObject? directionalLight;
    /// <summary>Maximum health of the hero per level (index level − 1).</summary>
    public float[] playerHealthValue = [];
    /// <summary>Particle system of the power blast.</summary>
    public SceneObject? powerParticles;
    /// <summary>The power-attack button.</summary>
    public SceneObject? punchBtn;
    /// <summary>Pickup sound.</summary>
    public AudioSource? mugSound;
    /// <summary>Shuriken-throw sound.</summary>
    public AudioSource? shuSound;
    /// <summary>The attack-switch button; its image shows the mode.</summary>
    public SceneObject? switchBtn;
    /// <summary>The remaining-enemies label.</summary>
    public TextLabel? targetText;
    /// <summary>An enemy's hit sounds: entry 0 a plain hit, entry 1 a sword hit.</summary>
    public AudioClip[] hitSounds = [];
    /// <summary>Particle system played where the sword hits an enemy.</summary>
    public SceneObject? hitParticles;
    /// <summary>The switch button's pictures: entry 0 in sword mode, entry 1 in shuriken mode.</summary>
    public Sprite[] switchSprites = [];
    /// <summary>The story pages; entry 0 is up when the story opens, entries 1 to 13 follow one per tap.</summary>
    public Sprite[] storySprites = [];
    /// <summary>Held while a story page changes.</summary>
    public bool IschangeSprite;
    /// <summary>Number of the story page shown.</summary>
    public int countSprites;
    /// <summary>The image that shows the story page.</summary>
    public SceneObject? storyObject;
    /// <summary>Effect spawned where an enemy dies (a template).</summary>
    public SceneObject? enemyDeathParticles;
    /// <summary>The rate-the-game prompt.</summary>
    public SceneObject? rateUsPopup;
    /// <summary>Latch: the screen fade has already held once.</summary>
    public bool oneF;

    AudioSystem? _audio;
    int _levelInPlay;

    static GameManager gm => GameManager.Instance;

    /// <summary>The value of "levelCondiotions" now.</summary>
    int L => World.Settings.GetInt(currentLevel);

    AudioSystem Audio => _audio ??= World.GetService<AudioSystem>();

    bool LevelWon => winScript != null && winScript.gameWin;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        int level = _levelInPlay = L;
        // Outside 1-10 no level root is activated and no array is read: set-up then starts no play.
        if (LevelTable.HasEntry(level, levelB.Length)) levelB[level - 1]?.SetActive(true);
        var health = Hero?.GetComponent<Health>();
        if (health != null && LevelTable.HasEntry(level, playerHealthValue.Length)) health.MaxHealth = playerHealthValue[level - 1];
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        var record = gm;
        record.showtag = false;
        countSprites = 0;
        IschangeSprite = false;
        setNight();
        changeAttack = false;
        record.levelInnocents = 0;
        record.activeCam = false;
        record.checkPointCounter = 0;
        record.allCheckPoints = false;
        record.firstTime = true;
        record.levelTargets = 0;
        winScript = World.Objects.FindComponent<collisionDetector>();
        oneTimeComplete = false;
        record.bikeControl = false;
        var music = World.Objects.Find("bgSound")?.GetComponent<AudioSource>();
        if (music != null) music.Volume = 0.3f;
        record.parkCounter = 0;
        startgame = false;
        if (timetxt != null) timetxt.Text = ClockText.Format(0);
        record.showTrainBtn = false;
        record.nextLevel = false;
        record.allCheckPoints = false;
        record.arrowPos = false;
        gameOver = false;
        record.vehicleControl = false;
        record.characterControl = false;
        record.trainControls = false;
        replay = false;
        hideControls();
        starttime = false;
        pause = false;
        SetUpLevel(L);
        MobAdsNetwork.instance?.HideBanner();
    }

    void SetUpLevel(int level)
    {
        if (!LevelTable.IsLevel(level)) return;
        var record = gm;
        World.Log.Info(LevelTable.LogLine(level));
        Timer = LevelTable.TimeBudget(level);
        ClockText.WarmUpTo((int)MathF.Ceiling(Timer));
        MethodCache.Prepare(GetType(), nameof(completeLevel), nameof(checklevel), nameof(DisableNightView), nameof(showBtns),
            nameof(enableSwitch), nameof(enableSwitch1), nameof(enableSwitch2), nameof(cancelTrail), nameof(startBlast));
        if (level == 1)
        {
            record.levelInnocents = 1;
            if (record.startAnim)
            {
                SetActive(StoryPanel, false);
                hideMission();
            }
            else SetActive(StoryPanel, true);
            record.arrowPos = false;
            record.parkCounter = 0;
            PlaceHero("ninjaHeroPos1");
        }
        else
        {
            if (LevelTable.ReducesShurikenDamage(level)) record.shurikanDamage = LevelTable.ReducedShurikenDamage;
            PlaceHero("ninjaHeroPos");
            if (level == 10) SetActive(building, false);
            hideMission();
        }
        record.leveTime = Timer;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The level being played: a win advances the stored level, and the label and the kill-target test
        // must not jump to the next level's target behind the level-complete box.
        int level = _levelInPlay;
        if (targetText != null && LevelTable.HasEntry(level, levelEnemies.Length))
            targetText.SetNumber(levelEnemies[level - 1] - gm.levelTargets);
        if (playerSword != null && sowrdPosObject != null)
        {
            var sword = playerSword.Transform;
            var hand = sowrdPosObject.Transform;
            sword.Position = hand.Position;
            sword.Rotation = hand.Rotation;
        }
        World.Platform.App.Orientation = ScreenOrientation.LandscapeLeft;
        KillTargetTest(level);
        RunClock();
        AttackKeyOfHiddenWeapon();
        StoryKeys();
        if (World.Input.BackPressed || World.Input.WasPressed(Key.PadStart)) BackKey();
    }

    /// <summary>The hero: entry 0 of <see cref="gamePlayers"/>.</summary>
    SceneObject? Hero => gamePlayers.Length > 0 ? gamePlayers[0] : null;

    SceneObject? StoryPanel => animAssets.Length > 2 ? animAssets[2] : null;

    /// <summary>Puts the hero on the marker named <paramref name="marker"/>: world position first, then world Euler angles.</summary>
    void PlaceHero(string marker)
    {
        var at = World.Objects.Find(marker);
        var hero = Hero;
        if (at == null || hero == null) return;
        hero.Transform.Position = at.Transform.Position;
        hero.Transform.EulerAngles = at.Transform.EulerAngles;
    }

    static void SetActive(SceneObject? o, bool active) => o?.SetActive(active);
}
