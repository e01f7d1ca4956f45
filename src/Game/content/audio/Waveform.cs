/// <summary>The shapes the game's sounds are made of.</summary>
internal enum Waveform
{
    Square,
    Triangle,
}
