namespace SlapDuel.Bench.Measuring;

/// <summary>What a run of frames cost: managed bytes allocated on the frame thread, and each frame's time.</summary>
internal sealed record FrameSample(int Frames, long AllocatedBytes, FrameTimes Times)
{
    public double BytesPerFrame => Frames == 0 ? double.NaN : (double)AllocatedBytes / Frames;
}
