using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.Mechanisms;

/// <summary>
/// A tester on a level: it wanders with random input (walking either way, standing, jumping at random
/// moments, taking "Try again" after every death) and then tries to finish the level from wherever the
/// wandering left the character, using the level's mechanisms as a player who knows them would. A
/// level that can no longer be finished from a place where the character is alive is a trap. Every
/// respawn is checked on the way: left alone for five seconds the character must stand still, unhurt.
/// </summary>
internal sealed class Explorer
{
    private const int RespawnCheckFrames = 300;

    private readonly PlayRig _rig;
    private readonly int _level;
    private readonly Random _dice;
    private int _deadline;

    public Explorer(PlayRig rig, int level, int seed)
    {
        _rig = rig;
        _level = level;
        _dice = new Random(seed);
    }

    /// <summary>
    /// One run: part of the level's way (a random stretch of it), random play from there, then on to the
    /// goal. The seed decides the game's draws and the explorer's alike.
    /// </summary>
    public static Explorer Run(int level, int seed)
    {
        using var rig = new PlayRig(level, random: new Engine.Services.SystemRandom(seed));
        var explorer = new Explorer(rig, level, seed);
        explorer.Finish(explorer._dice.Next(0, 1500));
        if (!explorer.Won)
        {
            explorer.Wander(explorer._dice.Next(300, 1200));
            explorer.Finish(4000);
        }

        return explorer;
    }

    /// <summary>What happened, for the message of a failed run.</summary>
    public List<string> Journal { get; } = new();

    /// <summary>Respawns after which the character did not stand still and unhurt.</summary>
    public List<string> BadRespawns { get; } = new();

    public bool Won { get; private set; }

    private bool WinShown => _rig.World.Objects.First(o => o.Name == "Win Screen").ActiveSelf;

    private Vector3 Position => _rig.Position;

    private bool Dead => _rig.Health.IsDied || _rig.LoseShown;

    /// <summary>Random play for about <paramref name="frames"/> frames.</summary>
    public void Wander(int frames)
    {
        Journal.Add($"wander {frames} frames from {Position}");
        var end = _rig.Host.FramesRun + frames;
        while (_rig.Host.FramesRun < end && !WinShown)
        {
            var length = _dice.Next(5, 60);
            var roll = _dice.NextDouble();
            var key = roll < 0.5 ? Key.D : roll < 0.7 ? Key.A : (Key?)null;
            Journal.Add($"  {key?.ToString() ?? "stand"} {length} at {Position}");
            ReleaseAll();
            if (key is { } held)
            {
                _rig.Hold(held);
            }

            for (var i = 0; i < length && !WinShown; i++)
            {
                if (Dead)
                {
                    TryAgain();
                    break;
                }

                if (_dice.NextDouble() < 0.04)
                {
                    _rig.Hold(Key.Space);
                    _rig.Host.Step(3);
                    _rig.Release(Key.Space);
                }
                else
                {
                    _rig.Host.Step();
                }
            }
        }

        ReleaseAll();
        Won = WinShown;
    }

    /// <summary>Plays on towards the goal; true when the level is won within <paramref name="maxFrames"/>.</summary>
    public bool Finish(int maxFrames)
    {
        Journal.Add($"finish from {Position}");
        _deadline = _rig.Host.FramesRun + maxFrames;
        while (!WinShown && _rig.Host.FramesRun < _deadline)
        {
            try
            {
                Plan();
                Tick();
            }
            catch (DiedException)
            {
                Journal.Add($"  died at {Position}");
                TryAgain();
            }
            catch (OutOfTimeException)
            {
                break;
            }
        }

        ReleaseAll();
        Won = WinShown;
        Journal.Add(Won ? "  won" : $"  not won, the character at {Position}");
        return Won;
    }

    /// <summary>The level's way, each step passed over once the character is beyond it.</summary>
    private void Plan()
    {
        switch (_level)
        {
            case 1:
                RunTo(TestLevel.HatchLeft - 1f);
                JumpOver(TestLevel.HatchLeft, TestLevel.HatchRight);
                Ride("Moving Platform", TestLevel.PitLeft, TestLevel.PitRight, TestLevel.PlatformStartX, TestLevel.PlatformTravel);
                LeverRoom(TestLevel.PitRight, TestLevel.LeverDoorX, ("Lever", TestLevel.LeverX));
                LeverRoom(TestLevel.LeverDoorX, TestLevel.PairDoorX, ("First Pair Lever", TestLevel.FirstPairLeverX), ("Second Pair Lever", TestLevel.SecondPairLeverX));
                Riddle(TestLevel.HangingLeverX, TestLevel.RiddleDoorX);
                Drop(TestLevel.BridgeEnd);
                break;
            case 2:
                RunTo(float.MaxValue);
                break;
            case 5:
                LeverRoom(LevelFrame.Begin, Level5.LeverDoorX, ("Lever", Level5.LeverX));
                LeverRoom(Level5.LeverDoorX, Level5.PairDoorX, ("First Pair Lever", Level5.FirstPairLeverX), ("Second Pair Lever", Level5.SecondPairLeverX));
                LeverRoom(Level5.PairDoorX, Level5.RowDoorX, ("First Row Lever", Level5.FirstRowLeverX), ("Hanging Row Lever", Level5.HangingRowLeverX), ("Last Row Lever", Level5.LastRowLeverX));
                RunTo(float.MaxValue);
                break;
            case 3:
                RunTo(Level3.FirstHatchLeft - 1f);
                JumpOver(Level3.FirstHatchLeft, Level3.FirstHatchLeft + Level3.HatchWidth);
                RunTo(Level3.SecondHatchLeft - 1f);
                JumpOver(Level3.SecondHatchLeft, Level3.SecondHatchLeft + Level3.HatchWidth);
                RunTo(float.MaxValue);
                break;
            case 4:
                Ride("First Platform", Level4.FirstPitLeft, Level4.FirstPitRight, Level4.FirstPlatformStartX, Level4.FirstPlatformTravel);
                Ride("Second Platform", Level4.SecondPitLeft, Level4.SecondPitRight, Level4.SecondPlatformStartX, Level4.SecondPlatformTravel);
                RunTo(float.MaxValue);
                break;
            case 6:
                // The lever lights the crate's portals, so its room reaches to the dividing wall.
                LeverRoom(LevelFrame.Begin, Level6.WallLeft, ("Lever", Level6.LeverX));
                Portals();
                RunTo(float.MaxValue);
                break;
            case 7:
                Riddle(Level7.HangingLeverX, Level7.DoorX);
                Drop(Level7.BridgeEnd);
                break;
            default:
                RunTo(Level8.LeverX - 2.5f);
                LeverRoom(Level8.PitLeft + Level8.PitWidth, Level8.LeverDoorX, ("Lever", Level8.LeverX));
                RunTo(Level8.HatchLeft - 1f);
                JumpOver(Level8.HatchLeft, Level8.HatchLeft + Level8.HatchWidth);
                RunTo(float.MaxValue);
                break;
        }
    }

    private void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WinShown)
            {
                return;
            }

            if (Dead)
            {
                throw new DiedException();
            }

            if (_rig.Host.FramesRun >= _deadline)
            {
                throw new OutOfTimeException();
            }

            _rig.Host.Step();
        }
    }

    /// <summary>Runs right up to <paramref name="x"/>, jumping whenever something holds it on the ground.</summary>
    private void RunTo(float x)
    {
        ReleaseAll();
        _rig.Hold(Key.D);
        var still = 0;
        var lastX = Position.X;
        while (Position.X < x && !WinShown)
        {
            Tick();
            still = MathF.Abs(Position.X - lastX) < 0.005f && !_rig.Movement.IsMoveLocked ? still + 1 : 0;
            lastX = Position.X;
            if (still > 15 && _rig.Movement.IsGrounded)
            {
                Jump(Key.D);
                still = 0;
            }
        }
    }

    /// <summary>
    /// Walks left to <paramref name="x"/> (on neutral ground; elsewhere the character drops through),
    /// jumping whenever something holds it.
    /// </summary>
    private void WalkLeftTo(float x)
    {
        ReleaseAll();
        _rig.Hold(Key.A);
        var still = 0;
        var lastX = Position.X;
        while (Position.X > x)
        {
            Tick();
            still = MathF.Abs(Position.X - lastX) < 0.005f ? still + 1 : 0;
            lastX = Position.X;
            if (still > 15 && _rig.Movement.IsGrounded)
            {
                Jump(Key.A);
                still = 0;
            }
        }

        ReleaseAll();
        Tick(10);
    }

    /// <summary>
    /// A room of levers between <paramref name="left"/> and its door: when a lever is off that the
    /// character has passed or stands in (turned off by a step back through it), the character walks
    /// back to the room's start and runs through the room again, which pulls every lever on the way.
    /// </summary>
    private void LeverRoom(float left, float doorX, params (string Name, float X)[] levers)
    {
        if (Position.X < left || Position.X > doorX)
        {
            return;
        }

        if (levers.Any(l => !_rig.Find<Lever>(l.Name).IsEnabled && l.X < Position.X + 2.5f))
        {
            GoTo(left + 0.8f);
            RunTo(levers.Max(l => l.X) + 2.5f);
        }
    }

    private void JumpOver(float left, float right)
    {
        if (Position.X > right)
        {
            return;
        }

        RunTo(left - 1f);
        Jump(Key.D);
        while (!(_rig.Movement.IsGrounded && Position.X > right))
        {
            Tick();
        }
    }

    private void Jump(Key direction)
    {
        _rig.Hold(direction);
        _rig.Hold(Key.Space);
        Tick(3);
        _rig.Release(Key.Space);
        Tick(5);
    }

    /// <summary>Boards the platform at the rim as it sets off, rides to the far end and steps off.</summary>
    private void Ride(string name, float pitLeft, float pitRight, float startX, float travel)
    {
        if (Position.X > pitRight)
        {
            return;
        }

        var platform = _rig.Find<MovingPlatform>(name).Transform;
        if (_rig.Character.Transform.Parent != platform)
        {
            RunTo(pitLeft - 0.75f);
            ReleaseAll();
            Tick(20);
            while (platform.Position.X < startX + 1f)
            {
                Tick();
            }

            while (platform.Position.X > startX + 0.4f)
            {
                Tick();
            }

            _rig.Hold(Key.D);
            while (_rig.Character.Transform.Parent != platform || Position.X < platform.Position.X + 0.3f)
            {
                Tick();
            }
        }

        ReleaseAll();
        while (platform.Position.X < startX + travel - 1.2f)
        {
            Tick();
        }

        RunTo(pitRight + 1f);
    }

    /// <summary>Sets the riddle levers as the signs name them, going back for any pulled by mistake.</summary>
    private void Riddle(Func<int, float> leverX, float doorX)
    {
        if (Position.X > doorX)
        {
            return;
        }

        var group = _rig.Find<LeverGroup>("Riddle Levers");
        var chosen = group.ChosenLevers.ToHashSet();
        var levers = Enumerable.Range(0, 4).Select(k => _rig.Find<Lever>("Hanging Lever " + (k + 1))).ToList();
        RunTo(leverX(0) - 2.5f);
        while (!_rig.Movement.IsGrounded)
        {
            Tick();
        }

        // A jump still under way when the wandering stopped may have pulled a lever on its way down.
        for (var pass = 0; pass < 5 && levers.Any(l => l.IsEnabled != chosen.Contains(l)); pass++)
        {
            for (var k = 0; k < levers.Count; k++)
            {
                if (levers[k].IsEnabled == chosen.Contains(levers[k]))
                {
                    continue;
                }

                if (chosen.Contains(levers[k]))
                {
                    GoTo(leverX(k) - 1.6f);
                    Jump(Key.D);
                }
                else
                {
                    GoTo(leverX(k) + 1.6f);
                    Jump(Key.A);
                }

                while (!_rig.Movement.IsGrounded)
                {
                    Tick();
                }

                ReleaseAll();
                Tick(10);
            }

            RunTo(doorX - 1f);
            Tick(90);
        }

        RunTo(doorX + 1f);
    }

    private void GoTo(float x)
    {
        if (Position.X < x)
        {
            RunTo(x);
        }
        else
        {
            WalkLeftTo(x);
        }

        ReleaseAll();
        Tick(10);
    }

    /// <summary>Off the black bridge's end, turning left in the air onto the white floor, back to the pool.</summary>
    private void Drop(float bridgeEnd)
    {
        if (Position.Y > -1f)
        {
            RunTo(bridgeEnd + 0.5f);
        }

        ReleaseAll();
        _rig.Hold(Key.A);
        while (!WinShown)
        {
            Tick();
        }
    }

    /// <summary>Level 6: the lever, the crate sent from beside it, and the character's own portal through the wall.</summary>
    private void Portals()
    {
        if (Position.X > Level6.WallRight)
        {
            return;
        }

        var departure = _rig.Find<Portal>("Departure Portal");
        var crate = _rig.Find<Obstacle>("Crate");
        if (!departure.CanTeleport)
        {
            var crateRight = Level6.NotchLeft + Level6.NotchWidth;
            if (Position.X < Level6.NotchLeft)
            {
                RunTo(Level6.NotchLeft - 0.55f);
            }
            else
            {
                GoTo(crateRight + 0.45f);
            }

            ReleaseAll();
            Tick(10);
            LevelPlaythroughTests.Press(_rig, LevelPlaythroughTests.WorldToScreen(_rig, crate.teleportButton.Transform.Position));
            for (var i = 0; i < 180 && !departure.CanTeleport; i++)
            {
                Tick();
            }
        }

        GoTo(Level6.CharacterPortalX);
        for (var i = 0; i < 30 && !LevelPlaythroughTests.PortalOffered(_rig); i++)
        {
            Tick();
        }

        if (LevelPlaythroughTests.PortalOffered(_rig))
        {
            LevelPlaythroughTests.Press(_rig, LevelPlaythroughTests.UiCentre(_rig, "Portal Button"));
        }

        for (var i = 0; i < 240 && (Position.X < Level6.WallRight || _rig.Movement.IsMoveLocked); i++)
        {
            Tick();
        }
    }

    /// <summary>Takes "Try again" and checks that the character, left alone, stands still and unhurt.</summary>
    private void TryAgain()
    {
        ReleaseAll();
        _rig.TryAgain();
        var back = Position;
        _rig.Host.Step(RespawnCheckFrames);
        var settled = _rig.Movement.IsGrounded && Vector3.Distance(back, Position) < 0.1f && _rig.Health.CurrentHealth == CharacterBuilder.MaxHealth;
        if (!settled && !_rig.LoseShown)
        {
            BadRespawns.Add($"respawned at {back}, five seconds later at {Position} with {_rig.Health.CurrentHealth} hearts");
        }

        Journal.Add($"  try again: back at {back}");
    }

    private void ReleaseAll()
    {
        _rig.Release(Key.A);
        _rig.Release(Key.D);
        _rig.Release(Key.Space);
    }

    private sealed class DiedException : Exception
    {
    }

    private sealed class OutOfTimeException : Exception
    {
    }
}
