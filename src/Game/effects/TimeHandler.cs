using System.Globalization;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>Counts minutes and seconds down on its text label, one second at a time, on past zero.</summary>
public sealed class TimeHandler : Component
{
    /// <summary>The label on this object, found before the first frame.</summary>
    public TextLabel? timer;
    /// <summary>Seconds part of the countdown.</summary>
    public float f_Seconds = 50f;
    /// <summary>Minutes part of the countdown.</summary>
    public float f_Munites;
    /// <summary>Hundredths left in the current second.</summary>
    public float f_Miliseconds;

    string? _text;
    float _shownMinutes, _shownSeconds;

    /// <inheritdoc />
    protected override void OnStart() => timer = GetComponent<TextLabel>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // One step per second; past 0:0 the minutes go negative, the countdown never stops.
        if (f_Miliseconds <= 0f)
        {
            if (f_Seconds <= 0f)
            {
                f_Munites -= 1f;
                f_Seconds = 59f;
            }
            else
            {
                f_Seconds -= 1f;
            }
            f_Miliseconds = 100f;
        }
        f_Miliseconds -= Time.DeltaTime * 100f;

        // Formatted only when a shown number changed, so the label costs nothing between steps.
        if (_text == null || f_Munites != _shownMinutes || f_Seconds != _shownSeconds)
        {
            _shownMinutes = f_Munites;
            _shownSeconds = f_Seconds;
            _text = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", f_Munites, f_Seconds);
        }
        timer!.Text = _text;
    }
}
