namespace Redoubt.Engine;

public sealed partial class Particles
{
    // Emission

    public bool PlayOnEnable { get; set; } = true;
    public bool Loop { get; set; }

    /// <summary>Starts as if it had been running for a whole lifetime.</summary>
    public bool Prewarm { get; set; }

    public bool RealTime { get; set; }
    public float Delay { get; set; }

    /// <summary>The length of one run, or of one loop.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public int MaxCount { get; set; } = 256;

    /// <summary>The longest life of the particles born from now on; at 0 none are.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>The share of the lifetime that a particle may fall short by.</summary>
    public float LifetimeJitter { get; set; }

    // Birthplace

    /// <summary>The size of the box around the origin in which particles appear.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Instead of <see cref="Area"/>: a part of the widget's rectangle, as fractions "x,y,width,height".</summary>
    public Rect? WidgetArea { get; set; }

    /// <summary>Uses the ellipse inside the area.</summary>
    public bool Round { get; set; }

    /// <summary>Leaves particles where they were born when the emitter moves on.</summary>
    public bool WorldSpace { get; set; }

    // Motion

    public Spread Direction { get; set; } = new(0, 360);
    public Spread Speed { get; set; }
    public Vector2 Gravity { get; set; }

    /// <summary>How fast speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>How far a particle swings to either side, like a snowflake.</summary>
    public float Sway { get; set; }

    public float SwaysPerSecond { get; set; } = 0.5f;
    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Points each sprite's x axis the way it flies.</summary>
    public bool FaceMotion { get; set; }

    // Looks

    /// <summary>Each particle takes one of these or, as a <see cref="Flipbook"/>, shows them all in turn.</summary>
    public Sprite[] Sprites { get; set; } = [];

    public bool Flipbook { get; set; }

    /// <summary>Times the sprite's own size.</summary>
    public Spread Zoom { get; set; } = 1;

    /// <summary>A further factor for each of the sprite's axes.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    /// <summary>Size over the life, from 0 to 1.</summary>
    public Curve Growth { get; set; } = Curve.One;

    /// <summary>Opacity over the life.</summary>
    public Curve Alpha { get; set; } = Curve.One;

    /// <summary>Evenly spaced over the life.</summary>
    public Color[] Colors { get; set; } = [];

    public Color Color { get; set; } = Color.White;
    public bool Additive { get; set; }
}
