using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A blast object: on its first frame it plays one of its sounds (never the one played last, which sits in
/// entry 0) at a slightly random pitch, pushes every rigid body it reaches, sends "Damage" up from every
/// collider within <see cref="radius"/>, and removes itself after <see cref="waitTime"/>.
/// </summary>
public sealed class explosionForce : Component
{
    const float UpwardsModifier = 3f;

    /// <summary>Blast radius.</summary>
    public float radius = 5f;
    /// <summary>Explosion force.</summary>
    public float power = 200f;
    /// <summary>Lifetime of the blast object in seconds.</summary>
    public float waitTime = 5f;
    /// <summary>Value sent with the "Damage" message.</summary>
    public float damage = 150f;
    AudioSource? myaudio;
    /// <summary>Candidate sounds; entry 0 holds the clip played last and is never drawn.</summary>
    public AudioClip[] explodeSounds = [];

    readonly List<Collider> _found = new();

    /// <inheritdoc />
    protected override void OnStart()
    {
        myaudio = GetComponent<AudioSource>();
        Destroy(Owner, waitTime);
        RandomSoundPick.Play(World, myaudio, explodeSounds);
        var centre = Transform.Position;
        World.GetService<PhysicsWorld>().OverlapSphere(centre, radius, _found);
        for (int i = 0; i < _found.Count; i++)
        {
            var target = _found[i].Owner;
            target.GetComponent<RigidBody>()?.AddExplosionForce(power, centre, radius, UpwardsModifier);
            target.SendMessageUpwards(FightPreparation.BlastMessage, damage);
        }
        _found.Clear();
    }
}
