using System.Numerics;
using Engine.Core;
using Engine.Input;

/// <summary>
/// The gesture that opens the pause menu: with fewer than two fingers on the screen, the back key (Escape
/// on the desktop) going down this frame; with two or more, the first two fingers both moving up by more
/// than <c>deltaPosForOpenMenu</c> screen pixels since the previous frame. Fingers count in the order of
/// their pointer ids; any beyond the second are ignored.
/// </summary>
/// <remarks>
/// The input keeps only where each finger is now, so the opener remembers where they were on the frame
/// it last looked; it must be asked on every frame to measure every frame. A finger it did not see on the
/// frame just before (it went down this frame, or nobody asked then) counts as not having moved.
/// </remarks>
public sealed class GestureMenuOpener
{
    private readonly float deltaPosForOpenMenu;
    private readonly InputState input;
    private readonly Time time;

    private Dictionary<int, Vector2> _previous = new();
    private Dictionary<int, Vector2> _current = new();
    private int _currentFrame = -1;

    public GestureMenuOpener(float deltaPosForOpenMenu, InputState input, Time time)
    {
        this.deltaPosForOpenMenu = deltaPosForOpenMenu;
        this.input = input;
        this.time = time;
    }

    /// <summary>Whether the gesture was made this frame; asking twice in one frame gives the same answer.</summary>
    public bool IsOpenMenu
    {
        get
        {
            Track();
            if (_current.Count < 2)
            {
                return input.WasPressed(Key.Escape);
            }

            var fingers = _current.Keys.Order().Take(2).ToArray();
            return Rise(fingers[0]) > deltaPosForOpenMenu && Rise(fingers[1]) > deltaPosForOpenMenu;
        }
    }

    private void Track()
    {
        var frame = time.FrameCount;
        if (frame == _currentFrame)
        {
            return;
        }

        _previous = frame == _currentFrame + 1 ? _current : new Dictionary<int, Vector2>();
        _current = new Dictionary<int, Vector2>(input.Pointers);
        _currentFrame = frame;
    }

    // Screen pixels grow downwards, so a finger going up lowers its y.
    private float Rise(int finger) =>
        _previous.TryGetValue(finger, out var before) ? before.Y - _current[finger].Y : 0f;
}
