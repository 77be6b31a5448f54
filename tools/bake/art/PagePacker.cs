namespace Redoubt.Bake;

/// <summary>A sprite and the top-left corner of its padding on a page.</summary>
readonly record struct PlacedSprite(BakedSprite Sprite, int X, int Y);

/// <summary>Arranges sprites on as few pages as it can without parting those that are drawn together.</summary>
static class PagePacker
{
    public const int PageSize = 4096;

    const int WidthStep = 16;

    /// <summary>Every change of page costs a draw call, so a family is split only if it is larger than a page.</summary>
    public static List<List<PlacedSprite>> Pack(IEnumerable<IReadOnlyList<BakedSprite>> families)
    {
        var pages = new List<List<PlacedSprite>>();
        foreach (var family in families.OrderByDescending(family => family.Sum(sprite => (long)sprite.Area)))
        {
            if (JoinsAPage(family, pages))
                continue;
            for (var rest = family; rest.Count > 0;)
                pages.Add(Arrange(rest, out rest));
        }
        return [.. pages.AsParallel().AsOrdered().Select(Tightest)];
    }

    public static (int Width, int Height) SizeOf(List<PlacedSprite> page) =>
        (page.Max(placed => placed.X + placed.Sprite.PaddedWidth), page.Max(placed => placed.Y + placed.Sprite.PaddedHeight));

    /// <summary>The gaps on a page cost as much to load as its pictures, and some widths leave far fewer than others.</summary>
    static List<PlacedSprite> Tightest(List<PlacedSprite> page)
    {
        BakedSprite[] sprites = [.. page.Select(placed => placed.Sprite)];
        var best = page;
        for (var width = PageSize - WidthStep; width >= sprites.Max(sprite => sprite.PaddedWidth); width -= WidthStep)
        {
            var narrower = Arrange(sprites, out var rest, width);
            if (rest.Count == 0 && Area(narrower) < Area(best))
                best = narrower;
        }
        return best;

        static int Area(List<PlacedSprite> page) => SizeOf(page).Width * SizeOf(page).Height;
    }

    static bool JoinsAPage(IReadOnlyList<BakedSprite> family, List<List<PlacedSprite>> pages)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            var together = Arrange([.. pages[i].Select(placed => placed.Sprite), .. family], out var rest);
            if (rest.Count > 0)
                continue;
            pages[i] = together;
            return true;
        }
        return false;
    }

    /// <summary>Drops the sprites, tallest first, each to the lowest place on the skyline of those before it.</summary>
    static List<PlacedSprite> Arrange(
        IReadOnlyList<BakedSprite> sprites, out IReadOnlyList<BakedSprite> rest, int width = PageSize)
    {
        List<(int X, int Y)> skyline = [(0, 0), (width, PageSize)];
        List<PlacedSprite> placed = [];
        List<BakedSprite> leftOver = [];
        foreach (var sprite in sprites.OrderByDescending(s => s.PaddedHeight).ThenByDescending(s => s.PaddedWidth))
        {
            var (first, end, y) = LowestPlace(skyline, sprite.PaddedWidth);
            if (y + sprite.PaddedHeight > PageSize)
            {
                leftOver.Add(sprite);
                continue;
            }

            var (left, right) = (skyline[first].X, skyline[first].X + sprite.PaddedWidth);
            if (right < skyline[end].X)
                skyline.Insert(end, (right, skyline[end - 1].Y));
            skyline.RemoveRange(first, end - first);
            skyline.Insert(first, (left, y + sprite.PaddedHeight));
            placed.Add(new(sprite, left, y));
        }
        rest = leftOver;
        return placed;
    }

    /// <summary>The run of skyline steps on which something of this width rests lowest.</summary>
    static (int First, int End, int Y) LowestPlace(List<(int X, int Y)> skyline, int width)
    {
        var best = (First: 0, End: 0, Y: PageSize);
        for (var first = 0; skyline[first].X + width <= skyline[^1].X; first++)
        {
            var (end, y) = (first, 0);
            for (; skyline[end].X < skyline[first].X + width; end++)
                y = Math.Max(y, skyline[end].Y);
            if (y < best.Y)
                best = (first, end, y);
        }
        return best;
    }
}
