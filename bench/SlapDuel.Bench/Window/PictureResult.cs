namespace SlapDuel.Bench.Window;

/// <summary>How far the default look's picture of one frame is from the reference picture of the same frame.</summary>
internal sealed record PictureResult(int Frame, double NormalisedRmse, int DifferentPixels, int DifferentAwayFromEdges, int DefaultTriangles, int ReferenceTriangles);
