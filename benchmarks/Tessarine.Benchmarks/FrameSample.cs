using Halvix.Engine.Rendering;

namespace Tessarine.Benchmarks;

/// <summary>What one frame cost, in milliseconds and bytes, whether it had all of its pictures, and what it drew on which screen.</summary>
internal readonly record struct FrameSample(
    double Updates, double Whole, long Allocated, bool IsComplete, string Screen, FrameReport Drawing);
