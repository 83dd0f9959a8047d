using SkiaSharp;

namespace Quarn.Engine;

internal sealed partial class Atlas
{
    private const int NormalPageSide = 2048;
    private const int DensePageSide = 4096;
    private const float DenseScreen = 1.75f;
    internal const int PagesKept = 3;

    // Surfaces of dropped shared pages, kept for the next ones, this many at most and for about ten seconds: a software
    // OpenGL driver holds each one's texels in memory, 16 MB for a page of 2048, until it is disposed.
    private const int SparesKept = 2;
    private const int SpareFrames = RecentFrames;

    // A frame that changes page this often is worth repacking for, but not again straight away. Each change is a draw call
    // of its own, and a frame that settles just under a higher mark would keep paying for them.
    private const int ScatteredPageChanges = 16;
    private const int FramesBetweenRepacks = 120;
    private const float PackedShare = 0.75f;

    // About ten seconds: what a repack brings along besides the frame it was called for.
    private const int RecentFrames = 600;

    private readonly List<AtlasPage> _pages = [];
    // The newest last, each with the frame that it was kept in.
    private readonly List<(SKSurface Surface, int Side, long Kept)> _spares = new(SparesKept);

    // A sprite or glyph has been stored since the last frame ended, which lets stale spares go then.
    private bool _stored;

    // Kept between repacks, which come often enough in a busy scene that a new list each time would be felt.
    private readonly List<AtlasEntry> _moving = [];
    private AtlasPage? _open;
    private long _lastRepack = -FramesBetweenRepacks;

    /// <summary>How often this frame has had to end a batch for a sprite on another page.</summary>
    public int PageChanges { get; set; }

    public long Texels { get; private set; }

    /// <summary>The surfaces made for shared pages, beside those handed on from dropped pages.</summary>
    public int SurfacesMade { get; private set; }

    /// <summary>The surfaces kept for the next pages.</summary>
    public int SpareCount => _spares.Count;

    /// <summary>The repacks that drew on the surface of a page that they copied from, for want of a spare.</summary>
    public int RepacksOntoKept { get; private set; }

    /// <summary>The pages, how many the last frame drew from, and how many a frame of the last few seconds did.</summary>
    public (int Pages, int DrawnLast, int DrawnLately) PageUse
    {
        get
        {
            (int last, int lately) = (0, 0);
            foreach (AtlasPage page in _pages)
            {
                last += page.LastUsed == _frame ? 1 : 0;
                lately += _frame - page.LastUsed < RecentFrames ? 1 : 0;
            }

            return (_pages.Count, last, lately);
        }
    }

    /// <summary>Each page as it stands, for telling what the pages hold against what the frames draw.</summary>
    public IEnumerable<PageReport> PageList =>
        _pages.Select(page => new PageReport(
            page.Size, page.HoldsOne, page == _open, _frame - page.LastUsed, page.HeldArea, page.AreaUsedSince(_frame),
            page.AreaUsedSince(_frame - RecentFrames + 1), page.ShelvedHeight));

    /// <summary>The page that new sprites go to.</summary>
    public AtlasPage OpenPage => _open ??= AddPage(new SKSizeI(PageSide, PageSide));

    private int PageSide => _density < DenseScreen ? NormalPageSide : DensePageSide;

    public void Dispose()
    {
        while (_pages.Count > 0)
            Drop(_pages[^1]);
        foreach ((SKSurface surface, _, _) in _spares)
            surface.Dispose();
        _spares.Clear();
        DisposeGlyphs();
    }

    private void Store(AtlasEntry entry, SKImage image, SKRectI from)
    {
        _stored = true;
        if (IsLarge(from.Size))
        {
            // Drawn in memory and handed to the GPU as a texture that is only sampled, which a driver gives back when it goes.
            AtlasPage backdrop = AddPage(AtlasPage.SizeFor(from.Size), holdsOne: true);
            backdrop.TryAdd(entry, image, from);
            backdrop.Close(keepsSurface: false);
            if (context is GRContext gpu)
                backdrop.Upload(gpu);
            return;
        }

        while (!OpenPage.TryAdd(entry, image, from))
            CloseOpenPage();
    }

    /// <summary>Sprites go to the open page alone, so one that is full, or left for a repack, takes none again.</summary>
    private void CloseOpenPage()
    {
        _open?.Close(keepsSurface: true);
        _open = null;
    }

    /// <summary>A backdrop gets a page to itself, and leaves the shared ones to the many small sprites.</summary>
    private bool IsLarge(SKSizeI size) =>
        Math.Max(size.Width, size.Height) > PageSide / 2 || size.Width * size.Height > PageSide * PageSide / 16;

    /// <param name="handed">The surface of a page that this one replaces, which makes no room for it.</param>
    private AtlasPage AddPage(SKSizeI size, bool holdsOne = false, SKSurface? handed = null)
    {
        if (!holdsOne && handed == null)
            MakeRoomFor(size);
        SKSurface? spare = holdsOne ? null : handed ?? TakeSpare(size.Width);
        SurfacesMade += spare == null && !holdsOne ? 1 : 0;
        var page = new AtlasPage(holdsOne ? null : context, size, spare) { LastUsed = _frame, HoldsOne = holdsOne };
        _pages.Add(page);
        Texels += page.Area;
        return page;
    }

    /// <summary>
    /// A shared page that would take the pages over their budget lets the stalest go first, as the next frame's tidy would,
    /// so that it draws on their surface instead of one more: a software driver holds each surface's texels in memory.
    /// What this frame or the last drew from stays, as does a page that a repack is still copying from.
    /// </summary>
    private void MakeRoomFor(SKSizeI size)
    {
        long budget = (long)PagesKept * PageSide * PageSide;
        while (Texels + (long)size.Width * size.Height > budget && StalestUnneeded() is { } page)
            Drop(page);
    }

    private AtlasPage? StalestUnneeded()
    {
        AtlasPage? stalest = null;
        foreach (AtlasPage page in _pages)
        {
            if (page.LastUsed < (stalest?.LastUsed ?? _frame - 1) && !IsMovingFrom(page))
                stalest = page;
        }

        return stalest;
    }

    private bool IsMovingFrom(AtlasPage page)
    {
        foreach (AtlasEntry entry in _moving)
        {
            if (entry.Page == page)
                return true;
        }

        return false;
    }

    /// <summary>A spare surface for a shared page of this side; one of another side, left from another density, goes.</summary>
    private SKSurface? TakeSpare(int side)
    {
        while (_spares.Count > 0)
        {
            (SKSurface surface, int spareSide, long _) = _spares[^1];
            _spares.RemoveAt(_spares.Count - 1);
            if (spareSide == side)
                return surface;
            surface.Dispose();
        }

        return null;
    }

    /// <summary>
    /// After a frame: spares that no page has taken for a while go, and give their memory back. Only once a sprite has been
    /// stored: disposing a surface that has been drawn on allocates inside Skia's wrapper, and a frame that stores a sprite
    /// allocates anyway, while an idle one stores none. Not as the sprite is stored, since a later one in the same frame may
    /// need a new page, which would then make a surface where the spare would have served. Stragglers are gathered then too,
    /// for the same reason.
    /// </summary>
    public void EndFrame()
    {
        if (!_stored)
            return;
        _stored = false;
        GatherStragglers();
        DisposeStaleSpares();
    }

    private void DisposeStaleSpares()
    {
        for (int i = _spares.Count - 1; i >= 0; i--)
        {
            if (_frame - _spares[i].Kept < SpareFrames)
                continue;
            _spares[i].Surface.Dispose();
            _spares.RemoveAt(i);
        }
    }

    /// <param name="keepsSurface">Whether its surface may be kept as a spare; one not kept goes now, which allocates.</param>
    private void Drop(AtlasPage page, bool keepsSurface = true)
    {
        if (page == _open)
            _open = null;
        _pages.Remove(page);
        Texels -= page.Area;
        if (keepsSurface && !page.HoldsOne && _spares.Count < SparesKept && page.TakeSurface() is { } surface)
            _spares.Add((surface, page.Size.Width, _frame));
        page.Dispose();
        Changes++;
        _glyphsMayBeGone = true;
    }

    /// <summary>Between frames, when no batch refers to a page.</summary>
    private void Tidy()
    {
        if (PageChanges > ScatteredPageChanges && _frame - _lastRepack >= FramesBetweenRepacks)
            Repack();
        PageChanges = 0;

        while (Texels > (long)PagesKept * PageSide * PageSide && Stalest() is { } page)
            Drop(page);
        DropForgottenBackdrops();
        ForgetGoneGlyphs();
    }

    /// <summary>
    /// A backdrop that has not been drawn for a while, such as the clouds of a transition, gives back its page, which weighs
    /// as much as hundreds of small sprites.
    /// </summary>
    private void DropForgottenBackdrops()
    {
        for (int i = _pages.Count - 1; i >= 0; i--)
        {
            if (_pages[i] is { HoldsOne: true } page && _frame - page.LastUsed >= RecentFrames)
                Drop(page);
        }
    }

    /// <summary>Pages that the last frame drew from stay, even over the budget: they would only be made again.</summary>
    private AtlasPage? Stalest()
    {
        AtlasPage? stalest = null;
        foreach (AtlasPage page in _pages)
        {
            if (page.LastUsed < (stalest?.LastUsed ?? _frame))
                stalest = page;
        }

        return stalest;
    }

    /// <summary>
    /// Copies what the last frame drew onto a fresh page, if it fits, so that it is one batch again. What was drawn a little
    /// earlier comes too, where there is room: it is mostly what a busy scene shows now and then, such as the sizes an item
    /// passes through as it pops up, and left behind it would soon scatter the frame again, or be rasterised anew once its
    /// page is dropped.
    /// </summary>
    private void Repack()
    {
        _lastRepack = _frame;
        List<AtlasEntry> moved = _moving;
        moved.Clear();
        (long shownArea, long recentArea) = (0, 0);
        foreach (AtlasPage page in _pages)
        {
            foreach (AtlasEntry entry in page.Entries)
            {
                if (entry.Page != page || _frame - entry.LastUsed >= RecentFrames || IsLarge(entry.Slot.Size))
                    continue;
                moved.Add(entry);
                long area = (long)entry.Slot.Width * entry.Slot.Height;
                recentArea += area;
                shownArea += entry.LastUsed == _frame ? area : 0;
            }
        }

        float room = PackedShare * PageSide * PageSide;
        if (recentArea > room)
            KeepShown(moved);
        if (shownArea <= room)
        {
            SortShownThenTallest(moved);
            (AtlasPage? onto, SKImage? picture) = (null, null);
            if (!OpenPageTakes(moved))
            {
                CloseOpenPage();
                if (!HasSpare && LeastLosing(moved) is { } page && page.HandOver() is { } handed)
                {
                    (onto, picture) = (page, handed.Picture);
                    RepacksOntoKept++;
                    _open = AddPage(page.Size, handed: handed.Surface);
                }
            }

            foreach (AtlasEntry entry in moved)
            {
                AtlasPage from = entry.Page!;
                if (from == _open)
                    continue;
                from.LastUsed = _frame - 1;
                if (from == onto)
                {
                    CopyFromMemory(entry, picture!);
                    continue;
                }

                while (!OpenPage.TryCopy(entry, from.Image, entry.Slot))
                    CloseOpenPage();
            }

            // The page that handed on its surface goes, and what it held that was not brought along goes with it.
            if (onto is { IsDropped: false })
                Drop(onto);
            picture?.Dispose();
            DropEmptied();
        }

        moved.Clear();
    }

    /// <summary>
    /// Whether what a repack moves fits below the open page's shelves, with the same slack as a fresh page, so that it is
    /// copied there. Often the page was opened moments before and is nearly empty, and a fresh one would mean one more
    /// surface, 16 MB of memory under a software driver.
    /// </summary>
    private bool OpenPageTakes(List<AtlasEntry> moved)
    {
        if (_open is not { IsClosed: false } open)
            return false;
        long area = 0;
        foreach (AtlasEntry entry in moved)
            area += entry.Page == open ? 0 : (long)entry.Slot.Width * entry.Slot.Height;
        return area <= PackedShare * open.Size.Width * (open.Size.Height - open.ShelvedHeight);
    }

    /// <summary>Drawn from a part of its own, so that a GPU takes only that part and not the whole page's picture.</summary>
    private void CopyFromMemory(AtlasEntry entry, SKImage picture)
    {
        using SKImage part = picture.Subset(entry.Slot);
        SKRectI texels = SKRectI.Create(entry.Slot.Size);
        while (!OpenPage.TryCopy(entry, part, texels))
            CloseOpenPage();
    }

    private bool HasSpare => _spares.Count > 0 && _spares[^1].Side == PageSide;

    /// <summary>
    /// With no spare kept, a repack that the open page has no room for draws on the surface of a page that it copies from,
    /// rather than on one more: the shared page whose sprites left behind take the fewest texels.
    /// </summary>
    private AtlasPage? LeastLosing(List<AtlasEntry> moved)
    {
        (AtlasPage? least, long leastLeft) = (null, long.MaxValue);
        foreach (AtlasPage page in _pages)
        {
            if (page.HoldsOne || page.Size.Width != PageSide)
                continue;
            long left = page.HeldArea;
            foreach (AtlasEntry entry in moved)
                left -= entry.Page == page ? (long)entry.Slot.Width * entry.Slot.Height : 0;
            if (left < leastLeft)
                (least, leastLeft) = (page, left);
        }

        return least;
    }

    /// <summary>A page that all its sprites have left is only memory.</summary>
    private void DropEmptied()
    {
        for (int i = _pages.Count - 1; i >= 0; i--)
        {
            AtlasPage page = _pages[i];
            if (page != _open && page.HoldsNone)
                Drop(page);
        }
    }

    /// <summary>Leaves only what the last frame drew.</summary>
    private void KeepShown(List<AtlasEntry> entries)
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].LastUsed == _frame)
                entries[kept++] = entries[i];
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    /// <summary>
    /// What the last frame drew comes first, so that it shares a page whatever the height of what was drawn a little earlier;
    /// then the tallest first within each part. In place and stable, so that the same frame packs the same way, and without
    /// the garbage of a general sort.
    /// </summary>
    private void SortShownThenTallest(List<AtlasEntry> entries)
    {
        for (int i = 1; i < entries.Count; i++)
        {
            AtlasEntry entry = entries[i];
            int j = i;
            for (; j > 0 && PacksBefore(entry, entries[j - 1]); j--)
                entries[j] = entries[j - 1];
            entries[j] = entry;
        }
    }

    private bool PacksBefore(AtlasEntry entry, AtlasEntry other)
    {
        bool shown = entry.LastUsed == _frame;
        bool otherShown = other.LastUsed == _frame;
        return shown != otherShown ? shown : other.Slot.Height < entry.Slot.Height;
    }
}
