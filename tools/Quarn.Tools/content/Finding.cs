namespace Quarn.Tools;

/// <summary>One thing that is wrong with the content, and where: the row and field are left out where there are none.</summary>
internal sealed record Finding(string File, string Problem, string? Row = null, string? Field = null)
{
    public override string ToString() => (Row, Field) switch
    {
        (null, null) => $"{File}: {Problem}",
        (_, null) => $"{File}: row {Row}: {Problem}",
        (null, _) => $"{File}: field {Field}: {Problem}",
        _ => $"{File}: row {Row}, field {Field}: {Problem}",
    };
}
