using System.Globalization;
using Engine.UI;

/// <summary>
/// A countdown that its owner advances once a frame and that writes what is left into a label. It ends
/// once: it stops itself before telling anyone, so later frames change nothing until it is continued.
/// </summary>
public sealed class Timer
{
    private readonly float startTimerTime;
    private float currentTime;
    private bool isTimerWorking;
    private (float Minutes, float Seconds) shown = (-1f, -1f);
    private string? shownText;

    /// <summary>A stopped countdown that <see cref="StartTimer"/> starts from <paramref name="time"/> seconds.</summary>
    public Timer(float time)
    {
        startTimerTime = time;
    }

    /// <summary>Runs when the countdown reaches zero, after it has stopped.</summary>
    public event Action? OnTimerEnd;

    public float CurrentTime => currentTime;

    public void StartTimer()
    {
        isTimerWorking = true;
        currentTime = startTimerTime;
    }

    public void StopTimer() => isTimerWorking = false;

    public void ContinueTimer() => isTimerWorking = true;

    /// <summary>
    /// One frame of the countdown. The timer has no clock of its own, so its owner hands it the frame's
    /// scaled duration; a stopped timer leaves the label as it was.
    /// </summary>
    public void DecrementTimer(Text label, float deltaTime)
    {
        if (!isTimerWorking)
        {
            return;
        }

        currentTime -= deltaTime;
        DisplayTime(label);
        if (currentTime <= 0f)
        {
            EndTimer();
            currentTime = 0f;
        }
    }

    private void EndTimer()
    {
        isTimerWorking = false;
        OnTimerEnd?.Invoke();
    }

    // Minutes are not capped at two digits, so a long countdown shows 100:00 and more.
    private void DisplayTime(Text label)
    {
        if (currentTime <= 0f)
        {
            label.Value = "00:00";
            return;
        }

        var minutes = MathF.Floor(currentTime / 60f);
        var seconds = MathF.Floor(currentTime % 60f);
        // The label changes once a second: the text is made only then, not on every frame.
        if ((minutes, seconds) != shown || shownText is null)
        {
            shown = (minutes, seconds);
            shownText = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
        }

        label.Value = shownText;
    }
}
