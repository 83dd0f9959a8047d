/*
 * Turns the JSON text of a clips file into a Rig, or throws a ContentException at the first fault.
 * Read parses the text and ReadRig takes the parts before the clips, because part names decide
 * which tracks a clip may have. Small helpers check the type and range of each value on the way.
 * The order of _partNames is shared by parts, parents and tracks, so one index means the same part
 * in all three.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quarn.Engine;

/// <summary>Reads a clips file, as docs/animation.md describes it.</summary>
internal sealed class RigReader
{
    private const float ShortestClip = 0.01f;

    private readonly string _file;
    /// <summary>
    /// The whole comes first so that its index equals Rig.Whole.
    /// </summary>
    private readonly List<string> _partNames = ["whole"];

    private RigReader(string file) => _file = file;

    /// <exception cref="ContentException">Names the file, the line and the place in the data.</exception>
    public static Rig Read(string file, string json)
    {
        try
        {
            // By default a repeated name would silently replace the earlier one.
            var strict = new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };
            return new RigReader(file).ReadRig(JObject.Parse(json, strict));
        }
        catch (JsonException exception)
        {
            throw new ContentException(file, exception.Message, exception);
        }
    }

    private Rig ReadRig(JObject root)
    {
        Allow(root, "parts", "clips");
        JProperty[] listed = [.. Members(root["parts"])];
        // All names are in place before any part is read, since a part may be on one listed after
        // it.
        _partNames.AddRange(listed.Select(part => part.Name));
        RigPart[] parts = [new(_partNames[Rig.Whole], Vector2.Zero, Rig.Whole), .. listed.Select(ReadPart)];
        for (int i = 1; i < parts.Length; i++)
        {
            // Climbs as many parents as there are parts. The whole is its own parent, so a sound
            // chain ends there and stays. Two parts on each other go 1, 2, 1, 2 and never reach 0;
            // Puppet.Draw would climb such a chain forever.
            if (parts.Aggregate(i, (carried, _) => parts[carried].Parent) != Rig.Whole)
                throw Fault(listed[i - 1], "is carried in a circle");
        }

        return new Rig(_file, parts, Members(root["clips"]).ToDictionary(clip => clip.Name, ReadClip));
    }

    private RigPart ReadPart(JProperty part)
    {
        Allow(part.Value, "joint", "on");
        int parent = part.Value["on"] is { } on ? _partNames.IndexOf(on.ToString()) : Rig.Whole;
        if (parent < 0)
            throw Fault(part, "is on a part that is not listed");
        return Items(part.Value["joint"]) is [var x, var y]
            ? new RigPart(part.Name, new Vector2(Number(x), Number(y)), parent)
            : throw Fault(part, "needs a joint: [x, y]");
    }

    private Clip ReadClip(JProperty clip)
    {
        Allow(clip.Value, ["length", "events", .. _partNames]);
        float length = clip.Value["length"] is { } seconds ? Number(seconds) : 0;
        // A missing length counts as 0 and fails here too; playback divides by the length.
        if (length < ShortestClip)
            throw Fault(clip, "needs a length in seconds");

        IEnumerable<ClipEvent> events =
            from named in Members(clip.Value["events"])
            from time in Items(named.Value)
            select new ClipEvent(TimeIn(time, 0, length), named.Name);
        Track?[] tracks = [.. _partNames.Select(part => ReadTrack(clip.Value[part], length))];
        // Playback steps through events by index, so they must be sorted by time, however the file
        // groups them by name.
        return new Clip(clip.Name, length, tracks, [.. events.OrderBy(item => item.Time)]);
    }

    private Track? ReadTrack(JToken? track, float length)
    {
        if (track == null)
            return null;
        Allow(track, "move", "rotate", "scale", "alpha");
        return new Track(Keys("move", 2, 2), Keys("rotate", 1, 1), Keys("scale", 1, 2), Keys("alpha", 1, 1));

        Keyframe[] Keys(string channel, int fewest, int most)
        {
            List<Keyframe> keys = [];
            foreach (JToken key in Items(track[channel]))
            {
                JToken[] items = Items(key);
                JToken? ease = items is [.., { Type: JTokenType.String } last] ? last : null;
                // Counts the numbers after the time, which is also the index of the last one.
                // [0.5, 2] gives 1, so item 1 fills both halves; [0.5, 3, 4] gives 2. An empty
                // list gives -1 and is refused.
                int values = items.Length - (ease == null ? 1 : 2);
                if (values < fewest || values > most)
                    throw Fault(key, $"should be [time, {(most == 1 ? "value" : "x, y")}], and may end with an ease");
                var value = new Vector2(Number(items[1]), Number(items[values]));
                // The earliest time allowed is that of the key before, or 0 for the first. Equal
                // times pass and make a jump.
                keys.Add(new Keyframe(TimeIn(items[0], keys.LastOrDefault().Time, length), value, ReadEase(ease)));
            }

            return [.. keys];
        }
    }

    /// <summary>
    /// Enum.Parse alone would also accept a number in quotes, so the name is checked first.
    /// </summary>
    private Ease ReadEase(JToken? name) =>
        name == null ? Ease.InOutSine
        : Enum.IsDefined(typeof(Ease), name.ToString()) ? Enum.Parse<Ease>(name.ToString())
        : throw Fault(name, "is not an ease");

    private float TimeIn(JToken token, float earliest, float latest) =>
        Number(token) is var time && time >= earliest && time <= latest
            ? time
            : throw Fault(token, $"should be a time from {earliest.ToText()} to {latest.ToText()}");

    private float Number(JToken token) =>
        token.Type is JTokenType.Integer or JTokenType.Float ? (float)token : throw Fault(token, "should be a number");

    private JToken[] Items(JToken? token) => token == null ? [] : [.. token as JArray ?? throw Fault(token, "should be a list")];

    private IEnumerable<JProperty> Members(JToken? token) =>
        token == null ? [] : (token as JObject ?? throw Fault(token, "should be an object")).Properties();

    private void Allow(JToken token, params string[] names)
    {
        if (Members(token).FirstOrDefault(member => !names.Contains(member.Name)) is { } stranger)
            throw Fault(stranger, $"is none of: {string.Join(", ", names)}");
    }

    private ContentException Fault(JToken token, string problem) =>
        new(_file, $"line {((IJsonLineInfo)token).LineNumber}: {token.Path} {problem}");
}
