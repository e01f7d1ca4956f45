/// <summary>What one replay of a playthrough cost.</summary>
internal readonly record struct ReplayMeasure(int Frames, TimeSpan Elapsed, TimeSpan Solver, long Bytes, long SolverBytes, int Collections, int AllocatingFrames)
{
    /// <summary>
    /// Floating-point division: 600 frames in 30 ms give 50.
    /// </summary>
    public double MicrosecondsPerFrame => Elapsed.TotalMilliseconds * 1000.0 / Frames;

    /// <summary>
    /// Uses the same frame count, so dividing by MicrosecondsPerFrame gives the solver's share.
    /// </summary>
    public double SolverMicrosecondsPerFrame => Solver.TotalMilliseconds * 1000.0 / Frames;
}
