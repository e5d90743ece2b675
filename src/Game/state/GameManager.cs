namespace NinjaWaves.Game;

/// <summary>
/// The run's shared record: flags and counters that scripts of different scenes hand to each other.
/// Created on first use, lives for the whole run, never saved. Level set-up resets a fixed subset;
/// the rest carries over from level to level.
/// </summary>
public sealed class GameManager
{
    /// <summary>The single record of the run.</summary>
    public static GameManager? instance;

    /// <summary>The record, made on first use.</summary>
    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>Forgets the record, so the next use starts a fresh run (tests, and a new game process).</summary>
    public static void ResetRun() => instance = null;

    /// <summary>The direction arrow points at "DeliveryPoint" when true, at "PakingPoint" when false.</summary>
    public bool arrowPos;
    /// <summary>Cleared at level set-up; nothing reads it.</summary>
    public bool nextLevel;
    /// <summary>Step counter of the multi-stage vehicle missions.</summary>
    public int parkCounter;
    /// <summary>When true, the first level's tutorial tags may be shown.</summary>
    public bool showtag;
    /// <summary>Lets the first-level tutorial tags pop up once per run.</summary>
    public bool firsttimetag = true;
    /// <summary>Blocks a second vehicle repositioning.</summary>
    public bool stopRePos;
    /// <summary>Set on the first completed fade-in of the run.</summary>
    public bool FadeProcess;
    /// <summary>Growing scale of the cement heap.</summary>
    public float cementScale = 0.8f;
    /// <summary>Shrinking scale of the sand heap.</summary>
    public float sandScale = 1.5f;
    /// <summary>Road strips the road roller has passed.</summary>
    public int countColliders;
    /// <summary>Showing the controls also shows the mini-map.</summary>
    public bool showMap;
    /// <summary>The compressor's press is inside its zone.</summary>
    public bool presserMove;
    /// <summary>Steering wheel (true) or arrow buttons (false).</summary>
    public bool steeringOfBus;
    /// <summary>Checkpoint rings or fire points passed.</summary>
    public int checkPointCounter;
    /// <summary>All checkpoint rings of the route were passed.</summary>
    public bool allCheckPoints;
    /// <summary>The running level's time budget in seconds.</summary>
    public float leveTime;
    /// <summary>Sound is muted.</summary>
    public bool Sound;
    /// <summary>Water controls shown (vehicle missions).</summary>
    public bool waterControlls;
    /// <summary>Latch of the parking gauge at the fire-truck checkpoint.</summary>
    public bool stopEnter;
    /// <summary>Latch of the water refill station.</summary>
    public bool stopWaterFilling;
    /// <summary>Water-tank fill fraction.</summary>
    public float decreaseWater = 1.0f;
    /// <summary>Water bar shown.</summary>
    public bool showWaterBar;
    /// <summary>Fire-truck camera selector.</summary>
    public int cameraCounter;
    /// <summary>Refill flag of the water tank.</summary>
    public bool reFill;
    /// <summary>Full-tank flag of the water tank.</summary>
    public bool fullWater;
    /// <summary>Set at level set-up.</summary>
    public bool firstTime;
    /// <summary>Rocks delivered.</summary>
    public int countRocks;
    /// <summary>A crate is being carried.</summary>
    public bool pickCrate;
    /// <summary>Cleared at level set-up.</summary>
    public bool bikeControl;
    /// <summary>Kill count of the running level: +1 for each death of a character on the enemy layer.</summary>
    public int levelTargets;
    /// <summary>Cleared at level set-up.</summary>
    public bool trainControls;
    /// <summary>Cleared at level set-up.</summary>
    public bool showTrainBtn;
    /// <summary>Cleared at level set-up.</summary>
    public bool vehicleControl;
    /// <summary>Cleared at level set-up.</summary>
    public bool characterControl;
    /// <summary>Innocents in the level.</summary>
    public int levelInnocents;
    /// <summary>The hero camera's aim ray hits an enemy.</summary>
    public bool activeCam;
    /// <summary>Damage of one shuriken hit.</summary>
    public float shurikanDamage = 10.0f;
    /// <summary>The first level's story was shown in this run.</summary>
    public bool startAnim;
    /// <summary>Level completions since the rate-us prompt was last shown in this run.</summary>
    public int countRates;
}
