using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The game's sound effects, made in code on first use and kept for the run. Effects are 44.1 kHz
/// mono; the win and lose jingles are stereo. Safe to call from any thread.
/// </summary>
public static class GameSounds
{
    static readonly Lazy<AudioClip> _swordSwing = Mono("sword swing", WeaponSounds.SwordSwing);
    static readonly Lazy<AudioClip> _swordHit = Mono("sword hit", WeaponSounds.SwordHit);
    static readonly Lazy<AudioClip> _shurikenThrow = Mono("shuriken throw", WeaponSounds.ShurikenThrow);
    static readonly Lazy<AudioClip> _shurikenHit = Mono("shuriken hit", WeaponSounds.ShurikenHit);
    static readonly Lazy<AudioClip> _arrowWhoosh = Mono("arrow whoosh", WeaponSounds.ArrowWhoosh);
    static readonly Lazy<AudioClip> _enemyHit = Mono("enemy hit", CombatSounds.EnemyHit);
    static readonly Lazy<AudioClip> _enemyDeath = Mono("enemy death", CombatSounds.EnemyDeath);
    static readonly Lazy<AudioClip> _heroHurt = Mono("hero hurt", CombatSounds.HeroHurt);
    static readonly Lazy<AudioClip> _drainBeat = Mono("drain beat", CombatSounds.DrainBeat);
    static readonly Lazy<AudioClip> _windUpGlint = Mono("wind-up glint", CombatSounds.WindUpGlint);
    static readonly Lazy<AudioClip> _powerBlast = Mono("power blast", CombatSounds.PowerBlast);
    static readonly Lazy<AudioClip> _pickup = Mono("pickup", InterfaceSounds.Pickup);
    static readonly Lazy<AudioClip> _buttonClick = Mono("button click", InterfaceSounds.ButtonClick);
    static readonly Lazy<AudioClip> _coinTick = Mono("coin tick", InterfaceSounds.CoinTick);
    static readonly Lazy<AudioClip> _refused = Mono("refused", InterfaceSounds.Refused);
    static readonly Lazy<AudioClip> _countdownBeep = Mono("countdown beep", InterfaceSounds.CountdownBeep);
    static readonly Lazy<AudioClip> _engine = Mono("engine", VehicleSounds.EngineLoop);
    static readonly Lazy<AudioClip> _horn = Mono("horn", VehicleSounds.Horn);
    static readonly Lazy<AudioClip> _checkpoint = Mono("checkpoint", VehicleSounds.Checkpoint);
    static readonly Lazy<AudioClip> _train = Mono("train", VehicleSounds.Train);
    static readonly Lazy<AudioClip> _gunFire = Mono("gun fire", GunSounds.AutomaticFire);
    static readonly Lazy<AudioClip> _waterJet = Mono("water jet", GunSounds.WaterJet);
    static readonly Lazy<AudioClip> _fireCrackle = Mono("fire crackle", GunSounds.FireCrackle);
    static readonly Lazy<AudioClip>[] _woodCracks = Variants("wood crack", PropSounds.WoodCrack);
    static readonly Lazy<AudioClip>[] _clatters = Variants("clatter", PropSounds.Clatter);
    static readonly Lazy<AudioClip>[] _booms = Variants("barrel boom", PropSounds.Boom);
    static readonly Lazy<AudioClip>[] _paperBursts = Variants("paper burst", PropSounds.PaperBurst);
    static readonly Lazy<AudioClip> _winJingle = Stereo("win jingle", Jingles.Win);
    static readonly Lazy<AudioClip> _loseSting = Stereo("lose sting", Jingles.Lose);

    /// <summary>A sword cutting the air.</summary>
    public static AudioClip SwordSwing() => _swordSwing.Value;

    /// <summary>A sword striking: a metallic clang and a thud.</summary>
    public static AudioClip SwordHit() => _swordHit.Value;

    /// <summary>A throwing star leaving the hand: a short, high whoosh.</summary>
    public static AudioClip ShurikenThrow() => _shurikenThrow.Value;

    /// <summary>A throwing star striking: a tick.</summary>
    public static AudioClip ShurikenHit() => _shurikenHit.Value;

    /// <summary>An arrow flying past.</summary>
    public static AudioClip ArrowWhoosh() => _arrowWhoosh.Value;

    /// <summary>A punch or blow landing on an enemy.</summary>
    public static AudioClip EnemyHit() => _enemyHit.Value;

    /// <summary>An enemy's dying groan and the thud of its fall.</summary>
    public static AudioClip EnemyDeath() => _enemyDeath.Value;

    /// <summary>The hero taking a hit.</summary>
    public static AudioClip HeroHurt() => _heroHurt.Value;

    /// <summary>One beat of the pulse while an enemy's body drains the hero.</summary>
    public static AudioClip DrainBeat() => _drainBeat.Value;

    /// <summary>The glint of an enemy's blow about to land.</summary>
    public static AudioClip WindUpGlint() => _windUpGlint.Value;

    /// <summary>The power blast: a boom with a long rumble.</summary>
    public static AudioClip PowerBlast() => _powerBlast.Value;

    /// <summary>Picking something up: a bright rising chime.</summary>
    public static AudioClip Pickup() => _pickup.Value;

    /// <summary>A button press: a soft tick.</summary>
    public static AudioClip ButtonClick() => _buttonClick.Value;

    /// <summary>A refused press (a locked level): a low double buzz.</summary>
    public static AudioClip Refused() => _refused.Value;

    /// <summary>One step of a score or coin tally.</summary>
    public static AudioClip CoinTick() => _coinTick.Value;

    /// <summary>One beep of a countdown.</summary>
    public static AudioClip CountdownBeep() => _countdownBeep.Value;

    /// <summary>An engine idling, one second that loops; played faster as the vehicle speeds up.</summary>
    public static AudioClip Engine() => _engine.Value;

    /// <summary>A car horn.</summary>
    public static AudioClip Horn() => _horn.Value;

    /// <summary>A checkpoint ring passed.</summary>
    public static AudioClip Checkpoint() => _checkpoint.Value;

    /// <summary>A train's horn and the clatter of its wheels.</summary>
    public static AudioClip Train() => _train.Value;

    /// <summary>A crate or barrel splintering apart, in three variants (a fresh array: the props reorder theirs).</summary>
    public static AudioClip[] WoodCracks() => Values(_woodCracks);

    /// <summary>A loose plank or stave knocking on the ground, in three variants (a fresh array).</summary>
    public static AudioClip[] Clatters() => Values(_clatters);

    /// <summary>An explosive barrel going up: boom, roar and embers, in three variants (a fresh array).</summary>
    public static AudioClip[] Booms() => Values(_booms);

    /// <summary>A paper lantern bursting, in three variants (a fresh array).</summary>
    public static AudioClip[] PaperBursts() => Values(_paperBursts);

    /// <summary>The fanfare of a won level, about 2.5 s.</summary>
    public static AudioClip WinJingle() => _winJingle.Value;

    /// <summary>The falling sting of a lost level, about 1.6 s.</summary>
    public static AudioClip LoseSting() => _loseSting.Value;

    /// <summary>An automatic gun firing fifteen rounds a second; loops while the trigger is held.</summary>
    public static AudioClip GunFire() => _gunFire.Value;

    /// <summary>A water cannon's hiss; loops while it sprays.</summary>
    public static AudioClip WaterJet() => _waterJet.Value;

    /// <summary>A fire's roar and crackle; loops while it burns.</summary>
    public static AudioClip FireCrackle() => _fireCrackle.Value;

    /// <summary>How many variants each prop sound comes in.</summary>
    public const int PropVariants = 3;

    static Lazy<AudioClip>[] Variants(string name, Func<int, float[]> render)
    {
        var variants = new Lazy<AudioClip>[PropVariants];
        for (int i = 0; i < variants.Length; i++)
        {
            int variant = i;
            variants[i] = Mono($"{name} {variant + 1}", () => render(variant));
        }
        return variants;
    }

    static AudioClip[] Values(Lazy<AudioClip>[] variants) => Array.ConvertAll(variants, v => v.Value);

    static Lazy<AudioClip> Mono(string name, Func<float[]> render) =>
        new(() => AudioClip.FromSamples(name, render(), SynthMath.SampleRate, 1));

    static Lazy<AudioClip> Stereo(string name, Func<float[]> render) =>
        new(() => AudioClip.FromSamples(name, render(), SynthMath.SampleRate, 2));
}
