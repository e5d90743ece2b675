using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The mission board's typewriter: a mission tile's press types that mission's one-line briefing into the
/// label "AutoTyping", one character every 0.05 s after a 1 s pause (game time). A new press cancels a
/// briefing still being typed and starts over; a mission number outside 1 to 10 is ignored.
/// </summary>
public sealed class BookReadingScript : Component
{
    const float FirstDelay = 1f;
    const float CharacterDelay = 0.05f;

    /// <summary>The briefings of missions 1 to 10, at index 0 to 9.</summary>
    public string[] lineTxt =
    [
        "Steer Mini Truck to Pick up News Reporter",
        "Drive News Van to a Car Accident Incident",
        "A Bank has been Robbed! Drive Van and Report there.",
        "Steer Mini Truck to Fuel Station.",
        "A Plane has Crashed! Speed up News Van to Transport Reporters",
        "An Accident of Oil Tanker has occurred on Highway! Take Van to the Spot",
        "A Person has been Murdered! Report Van to that Home",
        "An Official is Reported Dead! Steer News Van to Hospital",
        "Steer News Van to Pick some Reporters & Steer to Report Factory Malfunction",
        "Drive Van to Report an Accident & then Take Mini Truck to Building caught by Fire",
    ];
    /// <summary>0-based index of the briefing being typed.</summary>
    public int levelNum;
    /// <summary>Typing runs only while this is 1.</summary>
    public int Counter = 1;
    /// <summary>Characters typed since set-up.</summary>
    public int Count;

    TextLabel? _label;

    TextLabel? Label => _label ??= World.Objects.Find("AutoTyping")?.GetComponent<TextLabel>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        Count = 0;
        levelNum = 0;
        Counter = 1;
    }

    /// <summary>A mission tile: types the briefing of mission <paramref name="num"/> (1-based).</summary>
    public void btnBook(int num)
    {
        if (num < 1 || num > lineTxt.Length) return;
        levelNum = num - 1;
        StopAllSequences();
        if (Label != null) Label.Text = string.Empty;
        StartSequence(AutoTypeLion());
    }

    IEnumerator<Wait> AutoTypeLion()
    {
        yield return Wait.For(FirstDelay);
        if (Counter != 1) yield break;
        string line = lineTxt[levelNum];
        for (int i = 0; i < line.Length; i++)
        {
            Count++;
            if (Label != null) Label.Text += line[i];
            yield return Wait.For(CharacterDelay);
        }
    }
}
