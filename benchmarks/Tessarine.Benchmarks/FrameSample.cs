namespace Tessarine.Benchmarks;

/// <summary>What one frame cost, in milliseconds and bytes, and whether it had all of its pictures.</summary>
internal readonly record struct FrameSample(double Updates, double Whole, long Allocated, bool IsComplete);
