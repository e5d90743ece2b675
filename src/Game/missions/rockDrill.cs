using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Times, for itself alone, how long the rock drill's bit (a collider tagged "driller") stays in contact; nothing reads the time.</summary>
public sealed class rockDrill : Component, IContactHandler
{
    const string DrillTag = "driller";

    float _since = -1f, _seconds;

    /// <summary>A contact began: the timing starts.</summary>
    public void OnContactBegin(Contact contact)
    {
        if (contact.OtherCollider.Owner.Tag == DrillTag && _since < 0f) _since = Time.Time;
    }

    /// <summary>A contact ended: its time is added.</summary>
    public void OnContactEnd(Contact contact)
    {
        if (contact.OtherCollider.Owner.Tag != DrillTag || _since < 0f) return;
        _seconds += Time.Time - _since;
        _since = -1f;
    }
}
