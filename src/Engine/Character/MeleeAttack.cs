namespace NinjaWaves.Engine;

/// <summary>
/// Sword swings of a character in a combo of <see cref="ComboLength"/>: <see cref="Attack"/> starts a swing
/// (sets the animator's "combo" integer to 1, 2 or 3 and its "attack" trigger). Each swing lasts
/// <see cref="SwingTime"/>; between <see cref="HitStart"/> and <see cref="HitEnd"/> into it the hit window is
/// open and the wielded <see cref="MeleeWeapon"/> damages what it touches, once per target per swing.
/// A press after the window opened is kept and chains the next swing when this one ends; a press within
/// <see cref="ComboReset"/> after a swing continues the combo, a later one starts it over. Runs in game time.
/// </summary>
public sealed class MeleeAttack : Component
{
    /// <summary>Length of one swing in seconds.</summary>
    public float SwingTime = 0.45f;
    /// <summary>Seconds into a swing at which the blade starts to hurt.</summary>
    public float HitStart = 0.12f;
    /// <summary>Seconds into a swing at which the blade stops hurting.</summary>
    public float HitEnd = 0.32f;
    /// <summary>Seconds after a swing within which the next press continues the combo.</summary>
    public float ComboReset = 0.5f;
    /// <summary>Number of different swings before the combo starts over.</summary>
    public int ComboLength = 3;
    /// <summary>Animator trigger set at each swing.</summary>
    public string AttackTrigger = "attack";
    /// <summary>Animator integer telling which swing (1 to <see cref="ComboLength"/>) plays.</summary>
    public string ComboParameter = "combo";

    Animator? _animator;
    Health? _health;
    float _elapsed, _sinceSwing = float.MaxValue;
    int _lastCombo;
    bool _queued;

    /// <summary>Raised when a swing starts, with its number in the combo (1 based).</summary>
    public event Action<int>? SwingStarted;
    /// <summary>Raised when a swing ends (not when the next one of a chain starts at once).</summary>
    public event Action? SwingEnded;

    /// <summary>Number of the swing playing, 1 based; 0 between swings.</summary>
    public int Combo { get; private set; }
    /// <summary>True during a swing.</summary>
    public bool IsSwinging => Combo > 0;
    /// <summary>True while the blade hurts.</summary>
    public bool IsHitting => Combo > 0 && _elapsed >= HitStart && _elapsed < HitEnd;
    /// <summary>Counts the swings started, so a weapon can tell one swing from the next.</summary>
    public int SwingSerial { get; private set; }

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        _animator = GetComponent<Animator>();
        _health = GetComponent<Health>();
    }

    /// <summary>The attack button: a swing now, the next of the combo, or the next one queued during a swing.</summary>
    public void Attack()
    {
        if (!IsActiveAndEnabled || (_health != null && _health.IsDead)) return;
        if (IsSwinging)
        {
            if (_elapsed >= HitStart) _queued = true;
            return;
        }
        StartSwing(_sinceSwing <= ComboReset ? _lastCombo % ComboLength + 1 : 1);
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (!IsSwinging)
        {
            if (_sinceSwing < float.MaxValue) _sinceSwing += dt;
            return;
        }
        if (_health != null && _health.IsDead)
        {
            EndSwing();
            return;
        }
        _elapsed += dt;
        if (_elapsed < SwingTime) return;
        if (_queued) StartSwing(Combo % ComboLength + 1);
        else EndSwing();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (IsSwinging) EndSwing();
    }

    void StartSwing(int combo)
    {
        Combo = combo;
        _lastCombo = combo;
        _elapsed = 0f;
        _queued = false;
        SwingSerial++;
        if (_animator != null)
        {
            if (_animator.HasParameter(ComboParameter)) _animator.SetInteger(ComboParameter, combo);
            if (_animator.HasParameter(AttackTrigger)) _animator.SetTrigger(AttackTrigger);
        }
        SwingStarted?.Invoke(combo);
    }

    void EndSwing()
    {
        Combo = 0;
        _queued = false;
        _sinceSwing = 0f;
        SwingEnded?.Invoke();
    }
}
