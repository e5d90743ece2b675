namespace NinjaWaves.Engine;

/// <summary>One callback waiting for delivery to the components of one party (a receiving collider).</summary>
internal struct PhysicsEvent
{
    /// <summary>Which callback.</summary>
    public PhysicsEventKind Kind;
    /// <summary>The collider whose object (and rigid body's object) is told.</summary>
    public Collider Receiver;
    /// <summary>The receiver's generation when the event was made; another value means it left the physics since.</summary>
    public int ReceiverGeneration;
    /// <summary>The other party's collider (null for particle hits).</summary>
    public Collider? Other;
    /// <summary>The particle system's object, for particle hits.</summary>
    public SceneObject? Source;
    /// <summary>Key of the pair in its tracker.</summary>
    public long PairKey;
    /// <summary>Which instance of that pair (a pair that ended and began again gets a new serial).</summary>
    public int PairSerial;
    /// <summary>Contact data, from the receiver's side.</summary>
    public ContactSample Sample;

    /// <summary>An event about a pair, told to <paramref name="receiver"/>.</summary>
    public static PhysicsEvent ForPair(PhysicsEventKind kind, Collider receiver, Collider other, long key, int serial, ContactSample sample = default) => new()
    {
        Kind = kind,
        Receiver = receiver,
        ReceiverGeneration = receiver.Generation,
        Other = other,
        PairKey = key,
        PairSerial = serial,
        Sample = sample,
    };
}
