using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Remembers a weapon's local position and world angles before its first frame and puts them back every 2 s.</summary>
public sealed class setKatanaPos : Component
{
    const float Every = 2f;

    Vector3 pos;
    Vector3 rot;

    /// <inheritdoc />
    protected override void OnStart()
    {
        pos = Transform.LocalPosition;
        rot = Transform.EulerAngles;
        World.Log.Info("setPos1" + Name);
        if (Owner.ActiveInHierarchy) ScheduleRepeating(nameof(setKatanaPosition), Every, Every);
    }

    /// <summary>Restores the stored pose.</summary>
    public void setKatanaPosition()
    {
        if (Owner.ActiveInHierarchy) World.Log.Info("setPos");
        Transform.LocalPosition = pos;
        Transform.EulerAngles = rot;
    }
}
