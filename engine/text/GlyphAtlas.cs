using System.Runtime.InteropServices;
using SkiaSharp;

namespace Redoubt.Engine;

/// <summary>The glyphs that a world has drawn so far, white on texture pages, each at the pixel size it is shown at.</summary>
sealed class GlyphAtlas
{
    /// <summary>Positions between two pixels at which small letters are kept, so that their spacing stays even.</summary>
    public const int Phases = 3;

    const int PageSize = 1024;
    const int Margin = 1;
    const int UsualPages = 4;

    /// <summary>Fewer glyphs than this are painted sooner than other threads are woken.</summary>
    const int WorthSharing = 16;

    static readonly WorldLocal<GlyphAtlas> Local = new(() => new GlyphAtlas());

    readonly Dictionary<Key, Stamp> _stamps = [];
    readonly List<Texture> _pages = [.. Enumerable.Range(0, UsualPages + 1).Select(_ => NewPage())];
    readonly List<Shelf> _shelves = [];
    readonly List<GlyphCell> _unpainted = [];
    (Task Work, GlyphCell[] Cells)? _painting;
    int _page, _freeRow;
    int _mostPages = UsualPages;
    bool _isFresh;

    /// <summary>Size and stroke are in pixels; the phase is a shift to the right by a fraction of one.</summary>
    public readonly record struct Key(Glyph Glyph, float Size, float Stroke, int Phase);

    /// <summary>Where a glyph is on its page, and the pixels it covers from the pen's position; a blank has no page.</summary>
    public readonly record struct Stamp(Texture? Page, Rect Source, Rect Area);

    record struct Shelf(int Page, int Y, int Height, int FreeColumn);

    public static GlyphAtlas Current => Local.Value;

    /// <summary>Those in use and, from the start, those that it fills before it starts afresh.</summary>
    public IReadOnlyList<Texture> Pages => _pages;

    /// <summary>Changes when the stamps handed out so far stop being valid.</summary>
    public int Generation { get; private set; }

    /// <summary>A new stamp shows nothing until <see cref="PaintNewStamps"/>.</summary>
    public Stamp StampOf(in Key key)
    {
        if (!_stamps.TryGetValue(key, out Stamp stamp)) _stamps[key] = stamp = Place(key);
        return stamp;
    }

    /// <summary>Paints them all now, for a picture that must be complete.</summary>
    public void PaintNewStamps()
    {
        FinishPainting(wait: true);
        Paint(_unpainted);
        Show(_unpainted);
        _unpainted.Clear();
    }

    /// <summary>
    /// Paints them on spare cores while the next frame runs, for a host that draws every frame: the hundreds of new glyphs that
    /// a page brings then show a frame or two after it, while it comes in, and its first frame is no longer than the rest.
    /// </summary>
    public void PaintNewStampsBehind()
    {
        FinishPainting(wait: false);
        if (_painting is not null || _unpainted.Count == 0) return;

        _painting = PaintAside([.. _unpainted]);
        _unpainted.Clear();
    }

    /// <summary>Starts afresh, between two frames, once sizes that are no longer shown have piled up.</summary>
    public void Tidy()
    {
        // What a single frame needs, as on a very dense screen, must never count as a pile.
        if (_isFresh) _mostPages = Math.Max(_mostPages, 2 * (_page + 1));
        _isFresh = _page >= _mostPages;
        if (!_isFresh) return;

        // The cells being painted would otherwise be handed out again.
        FinishPainting(wait: true);
        _stamps.Clear();
        _shelves.Clear();
        _unpainted.Clear();
        _page = _freeRow = 0;
        Generation++;
    }

    /// <summary>Wiped by hand: the system would otherwise find each row its memory only when a glyph is painted on it.</summary>
    static Texture NewPage() => new(PageSize, PageSize, () =>
    {
        byte[] pixels = GC.AllocateUninitializedArray<byte>(PageSize * PageSize * Texture.BytesPerPixel);
        Array.Clear(pixels);
        return pixels;
    });

    Stamp Place(in Key key)
    {
        if (key.Glyph.Face.Shape(key.Glyph.Id) is not { } shape) return default;

        float scale = key.Size / FontFace.Em;
        var toPixels = SKMatrix.CreateScaleTranslation(scale, scale, (float)key.Phase / Phases, 0);
        var ink = SKRect.Inflate(toPixels.MapRect(shape.Bounds), key.Stroke + Margin, key.Stroke + Margin);
        var box = SKRectI.Ceiling(ink, outwards: true);

        // The cell is wiped a pixel beyond the box, which is as far as filtering reaches into what lay there before.
        var cell = SKRectI.Inflate(box, 1, 1);
        (Texture page, int x, int y) = Reserve(cell.Width, cell.Height);

        _unpainted.Add(new GlyphCell(page, x, y, cell, shape, toPixels, key.Stroke));

        Vector2 place = new(x + 1, PageSize - y - 1 - box.Height), size = new(box.Width, box.Height);
        Rect source = new(place / PageSize, size / PageSize);
        return new Stamp(page, source, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    /// <summary>Together, so that every core can help with the hundreds that a new page brings.</summary>
    static void Paint(List<GlyphCell> cells)
    {
        if (cells.Count < WorthSharing) cells.ForEach(static cell => cell.Paint());
        else PaintTogether(cells);
    }

    // Apart, as the closures would otherwise be made at every call, even one that has nothing to paint.
    static (Task, GlyphCell[]) PaintAside(GlyphCell[] cells) => (Task.Run(() => PaintTogether(cells)), cells);

    static void PaintTogether(IEnumerable<GlyphCell> cells) => Parallel.ForEach(cells, static cell => cell.Paint());

    /// <summary>
    /// Has the painted cells uploaded. An upload may take in a neighbour that is still being painted, which may then show half
    /// done for a frame; it is sent again once it is finished.
    /// </summary>
    static void Show(IList<GlyphCell> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.Page.MarkChanged(new Rect(cell.X, cell.Y, cell.Area.Width, cell.Area.Height));
        }
    }

    void FinishPainting(bool wait)
    {
        if (_painting is not { } painting || (!wait && !painting.Work.IsCompleted)) return;
        painting.Work.GetAwaiter().GetResult();
        Show(painting.Cells);
        _painting = null;
    }

    (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        height = (height + 7) / 8 * 8;
        foreach (ref Shelf shelf in CollectionsMarshal.AsSpan(_shelves))
        {
            if (shelf.Height != height || shelf.FreeColumn + width > PageSize) continue;
            shelf.FreeColumn += width;
            return (_pages[shelf.Page], shelf.FreeColumn - width, shelf.Y);
        }

        if (_freeRow + height > PageSize) (_page, _freeRow) = (_page + 1, 0);
        if (_page == _pages.Count) _pages.Add(NewPage());
        _shelves.Add(new Shelf(_page, _freeRow, height, width));
        _freeRow += height;
        return (_pages[_page], 0, _freeRow - height);
    }
}
