using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Times, for itself alone, how long a collider with the tag <see cref="ToolTag"/> stays in contact with its
/// object: from the first contact's begin to its end, the spans added up. Nothing reads the time.
/// </summary>
public abstract class ContactTimer : Component, IContactHandler
{
    float _since = -1f, _seconds;

    /// <summary>The tag of the tool whose contact is timed.</summary>
    protected abstract string ToolTag { get; }

    /// <summary>A contact began: the timing starts.</summary>
    public void OnContactBegin(Contact contact)
    {
        if (contact.OtherCollider.Owner.Tag == ToolTag && _since < 0f) _since = Time.Time;
    }

    /// <summary>A contact ended: its time is added.</summary>
    public void OnContactEnd(Contact contact)
    {
        if (contact.OtherCollider.Owner.Tag != ToolTag || _since < 0f) return;
        _seconds += Time.Time - _since;
        _since = -1f;
    }
}
