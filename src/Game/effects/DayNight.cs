using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Turns its light through a day: one full circle per day, dimming at night and brightening by day.</summary>
public sealed class DayNight : Component
{
    // Past this fraction of the day it is night.
    const float NightStart = 0.4f;
    // Intensity steps are per frame, not per second.
    const float DimPerFrame = 0.05f;
    const float BrightenPerFrame = 0.03f;

    /// <summary>Length of one day in minutes.</summary>
    public float minuteInDay = 1f;
    /// <summary>Seconds into the current day.</summary>
    public float timer;
    /// <summary><see cref="timer"/> as a fraction of the day.</summary>
    public float percentageOfDay;
    /// <summary>Degrees turned in the current frame.</summary>
    public float turnSpeed;

    Light? _light;

    float DayLength => minuteInDay * 60f;

    /// <summary>True once more than 0.4 of the day has passed.</summary>
    public bool isNight() => percentageOfDay > NightStart;

    /// <summary>Advances the day clock by the frame time, starting a new day once the day is over.</summary>
    public void checkTime()
    {
        timer += Time.DeltaTime;
        percentageOfDay = timer / DayLength;
        if (timer > DayLength) timer = 0f;
    }

    /// <summary>Dims the light one step at night, brightens it one step by day.</summary>
    public void UpdateLights()
    {
        var light = _light ??= GetComponent<Light>()!;
        // Dimming stops at 0: a light below off would darken the scene.
        if (isNight() && light.Intensity > 0f) light.Intensity = MathF.Max(0f, light.Intensity - DimPerFrame);
        else if (!isNight() && light.Intensity < 1f) light.Intensity += BrightenPerFrame;
    }

    /// <inheritdoc />
    protected override void OnStart() => timer = 0f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        checkTime();
        UpdateLights();
        turnSpeed = Time.DeltaTime * (360f / DayLength);
        // About the object's own right axis through its own position: the sun's pitch.
        Transform.RotateAround(Vector3.UnitX, turnSpeed);
    }
}
