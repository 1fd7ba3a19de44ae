using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// A named picture. The game decides its size in world units (or canvas pixels for interface images) and its
/// pivot; the host draws the pixels for the name.
/// </summary>
public sealed class Sprite
{
    public string Name { get; }
    public Vector2 Size { get; }
    /// <summary>0..1 from the bottom left; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    public Sprite(string name, Vector2 size, Vector2? pivot = null)
    {
        Name = name;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public override string ToString() => Name;
}

/// <summary>A font by name; the host maps it to system typefaces with fallback per character.</summary>
public sealed class Font
{
    public string Name { get; }
    public Font(string name) => Name = name;
    public override string ToString() => Name;
}

/// <summary>Sprites, fonts and sound clips by name, shared by every scene.</summary>
public sealed class AssetLibrary
{
    readonly Dictionary<string, Sprite> _sprites = new();
    readonly Dictionary<string, Font> _fonts = new();
    readonly Dictionary<string, AudioClip> _clips = new();

    public Sprite AddSprite(Sprite s) { _sprites[s.Name] = s; return s; }
    public Sprite AddSprite(string name, float width, float height, float pivotX = 0.5f, float pivotY = 0.5f)
        => AddSprite(new Sprite(name, new Vector2(width, height), new Vector2(pivotX, pivotY)));

    /// <summary>The sprite of that name; an unknown name gets a unit-sized sprite so it still draws.</summary>
    public Sprite Sprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        return _sprites[name] = new Sprite(name, Vector2.One);
    }

    public bool HasSprite(string name) => _sprites.ContainsKey(name);
    public IEnumerable<Sprite> Sprites => _sprites.Values;

    public Font Font(string name)
    {
        if (_fonts.TryGetValue(name, out var f)) return f;
        return _fonts[name] = new Font(name);
    }

    public void AddClip(AudioClip clip) => _clips[clip.Name] = clip;

    /// <summary>The clip of that name; an unknown name gets half a second of silence.</summary>
    public AudioClip Clip(string name)
    {
        if (_clips.TryGetValue(name, out var c)) return c;
        return _clips[name] = new AudioClip(name, 0.5f);
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);
}

/// <summary>Draws a sprite at the object's transform.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Higher draws later (on top). Ties go by z (farther first), then by creation.</summary>
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    /// <summary>
    /// The picture's outermost rows and columns carry on to the edges of the view, so a backdrop drawn for one
    /// window shape fills every other (sky above, ground below, the horizon to the sides). Unrotated sprites only.
    /// </summary>
    public bool ExtendEdges { get; set; }
    /// <summary>With <see cref="ExtendEdges"/>: whether the top row carries on upward too (a picture of the ground
    /// laid over the scene carries on down and to the sides only).</summary>
    public bool ExtendUp { get; set; } = true;
}

/// <summary>A line through points, in world space.</summary>
public sealed class LineRenderer : Component
{
    Vector3[] _positions = new Vector3[2];
    int _count = 2;

    /// <summary>Points drawn; raising it adds points at the origin until they are set, as hosts read every one.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            if (_count > _positions.Length) Array.Resize(ref _positions, _count);
        }
    }
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    public Vector3 GetPosition(int i) => _positions[i];

    public void SetPosition(int i, Vector3 p)
    {
        if (i >= _positions.Length) Array.Resize(ref _positions, i + 1);
        _positions[i] = p;
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        if (_positions.Length < points.Length) _positions = new Vector3[points.Length];
        points.CopyTo(_positions);
        PositionCount = points.Length;
    }
}

/// <summary>A fading ribbon behind a moving object. The world records the points; the host draws them.</summary>
public sealed class TrailRenderer : Component
{
    public float Time { get; set; } = 0.25f;
    public float StartWidth { get; set; } = 0.08f;
    public float EndWidth { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Emitting { get; set; } = true;
    public int SortingOrder { get; set; }

    const int Capacity = 32;
    readonly Vector3[] _points = new Vector3[Capacity];
    readonly double[] _times = new double[Capacity];
    int _head, _count;

    public int PointCount => _count;

    /// <summary>Point i, oldest first, with its age in seconds.</summary>
    public Vector3 GetPoint(int i, out float age)
    {
        int idx = (_head - _count + i + Capacity * 2) % Capacity;
        age = (float)(World.Time.Now - _times[idx]);
        return _points[idx];
    }

    public void Clear() => _count = 0;

    internal void Record()
    {
        if (!IsActiveAndEnabled) return;
        double now = World.Time.Now;
        while (_count > 0)
        {
            int oldest = (_head - _count + Capacity) % Capacity;
            if (now - _times[oldest] <= Time) break;
            _count--;
        }
        if (!Emitting) return;
        var p = transform.Position;
        if (_count > 0)
        {
            int last = (_head - 1 + Capacity) % Capacity;
            if (Vector3.DistanceSquared(_points[last], p) < 1e-6f) return;
        }
        _points[_head] = p;
        _times[_head] = now;
        _head = (_head + 1) % Capacity;
        if (_count < Capacity) _count++;
    }

    protected internal override void OnCloned(Component source) => _count = 0;

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.Trails.AddListed(this);
        else World.Trails.RemoveUnordered(this);
    }
}

/// <summary>A point light: a soft glow of this colour and radius, brighter with intensity.</summary>
public sealed class Light : Component
{
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 3f;
    public Color Color { get; set; } = new(1f, 0.8f, 0.5f);
}
