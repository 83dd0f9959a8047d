namespace Quarn.Engine;

internal sealed partial class Atlas
{
    // A shared page that the frames of the last few seconds drew from for no more than this share of its texels holds
    // stragglers: a sprite or a few glyphs that a repack left behind because they were not shown just then. They cost each
    // frame a change of page, and keep the rest of the page, 16 MB under a software driver, for a draw that may never come.
    private const float StragglersShare = 1f / 32;

    /// <summary>The shared pages given back once what the frames still drew from them had moved to the open page.</summary>
    public int StragglersGathered { get; private set; }

    /// <summary>
    /// After a frame that stored a sprite, and so allocated anyway: a shared page that recent frames drew from only for
    /// stragglers hands them to the open page, texel for texel, if it has room below its shelves, and goes with its surface.
    /// What it held that was not drawn in the last few seconds is rasterised anew if shown again.
    /// </summary>
    private void GatherStragglers()
    {
        if (_open is not { IsClosed: false } open)
            return;
        long since = _frame - RecentFrames + 1;
        for (int i = _pages.Count - 1; i >= 0; i--)
        {
            AtlasPage page = _pages[i];
            if (page == open || page.HoldsOne || page.Size != open.Size || page.LastUsed < since
                || page.AreaUsedSince(since) > StragglersShare * page.Area)
                continue;
            if (MoveToOpen(page, since))
            {
                StragglersGathered++;
                Drop(page, keepsSurface: false);
            }
        }
    }

    /// <summary>
    /// Whether every entry of the page drawn since the frame moved to the open page. None move if they take more room than
    /// the open page has to spare; any that its shelves could not take after all stay where they are.
    /// </summary>
    private bool MoveToOpen(AtlasPage page, long since)
    {
        List<AtlasEntry> moving = _moving;
        moving.Clear();
        foreach (AtlasEntry entry in page.Entries)
        {
            if (entry.Page == page && entry.LastUsed >= since)
                moving.Add(entry);
        }

        AddClocksDigits(page, since, moving);
        bool moved = OpenPageTakes(moving);
        if (moved)
        {
            SortShownThenTallest(moving);
            foreach (AtlasEntry entry in moving)
            {
                // The shelves waste more than the check allows for only when sizes mix badly: what is left stays where it is.
                if (!_open!.TryCopy(entry, page.Image, entry.Slot))
                {
                    moved = false;
                    break;
                }
            }
        }

        moving.Clear();
        return moved;
    }

    /// <summary>
    /// A clock shows a few of its digits at a time, all of which were rasterised once it first showed (see
    /// <see cref="RasteriseCountingDue"/>): those of a clock still shown come along, or its next digit would be rasterised
    /// again, in what may be an idle frame.
    /// </summary>
    private void AddClocksDigits(AtlasPage page, long since, List<AtlasEntry> moving)
    {
        HashSet<GlyphKey>? shown = null;
        foreach ((GlyphKey key, AtlasEntry entry) in _glyphs)
        {
            if (entry.LastUsed >= since && IsCounting(key))
                (shown ??= []).Add(Clock(key));
        }

        if (shown == null)
            return;
        foreach ((GlyphKey key, AtlasEntry entry) in _glyphs)
        {
            if (entry.Page == page && entry.LastUsed < since && IsCounting(key) && shown.Contains(Clock(key)))
                moving.Add(entry);
        }
    }

    /// <summary>What the glyphs of one clock have in common.</summary>
    private static GlyphKey Clock(in GlyphKey key) => key with { Id = 0, Across = 0 };
}
