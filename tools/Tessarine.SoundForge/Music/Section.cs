using Tessarine.SoundForge.Synthesis;

namespace Tessarine.SoundForge.Music;

/// <summary>A run of bars and the instrument that leads it. In a smooth section the piano holds its chords.</summary>
internal sealed record Section(Bar[] Bars, Func<double, double, Sound> Lead, bool IsSmooth = false);
