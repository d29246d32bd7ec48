namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// A frame's shapes in the order they are drawn. Opaque shapes go nearest first, so the rasteriser shades no pixel a
/// nearer shape has already covered; those the fog cannot reach come before the fogged ones, so each program is set
/// once. Translucent shapes follow in the order they were added, over everything opaque behind them. The lists are
/// kept from frame to frame, so a frame allocates nothing once they have grown to the scene's size.
/// </summary>
internal sealed class ShapeQueue
{
    private readonly Run clear = new();
    private readonly Run fogged = new();
    private readonly Run translucent = new();

    public int Count => clear.Count + fogged.Count + translucent.Count;

    /// <summary>The shape drawn <paramref name="index"/>th, once <see cref="Sort"/> has run.</summary>
    public ref readonly QueuedShape this[int index]
    {
        get
        {
            if (index < clear.Count)
            {
                return ref clear.Shapes[index];
            }

            index -= clear.Count;
            return ref index < fogged.Count ? ref fogged.Shapes[index] : ref translucent.Shapes[index - fogged.Count];
        }
    }

    public void Clear()
    {
        clear.Count = 0;
        fogged.Count = 0;
        translucent.Count = 0;
    }

    /// <param name="depth">How far in front of the eye the shape's centre lies.</param>
    public void Add(in QueuedShape shape, float depth)
    {
        (shape.Translucent ? translucent : shape.Fogged ? fogged : clear).Add(shape, depth);
    }

    public void Sort()
    {
        clear.Sort();
        fogged.Sort();
    }

    private sealed class Run
    {
        public QueuedShape[] Shapes { get; private set; } = new QueuedShape[64];

        public int Count { get; set; }

        private float[] depths = new float[64];

        public void Add(in QueuedShape shape, float depth)
        {
            if (Count == Shapes.Length)
            {
                var shapes = Shapes;
                Array.Resize(ref shapes, Count * 2);
                Shapes = shapes;
                Array.Resize(ref depths, Count * 2);
            }

            Shapes[Count] = shape;
            depths[Count] = depth;
            Count++;
        }

        public void Sort() => Array.Sort(depths, Shapes, 0, Count);
    }
}
