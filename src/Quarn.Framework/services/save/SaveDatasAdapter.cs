namespace QuarnFramework;

/// <summary>
/// Brings a save from any source up to the current build, one step at a time. A save that cannot be read is an
/// <see cref="InvalidDataException"/>.
/// </summary>
public static partial class SaveDatasAdapter
{
    public static SaveRootData AdaptAndCompat(string json) => AdaptAndCompat(SaveJson.Read<JObject>(json));

    public static SaveRootData AdaptAndCompat(SaveRootData source) => AdaptAndCompat(GFuncs.ObjectToJsonString(source));

    /// <summary>
    /// Migrates the object in place and reads it. A newer build's save only loses its unknown keys, and no counter is read
    /// below 0.
    /// </summary>
    public static SaveRootData AdaptAndCompat(JObject sourceJson)
    {
        for (int build = BuildOf(sourceJson); build < SaveCommonData.PACKAGE_BUILD_NO; build++)
            DisposeDatasOnLevelUp(build + 1, sourceJson);
        return WithoutNegativeCounters(SaveJson.Read<SaveRootData>(GFuncs.ObjectToJsonString(sourceJson)));
    }

    /// <summary>The build that wrote a save; 0 for one from before builds were numbered.</summary>
    public static int BuildOf(JObject sourceJson)
    {
        if (sourceJson["commonData"] is not JObject common)
            throw new InvalidDataException("It has no \"commonData\".");
        if (!common.Has("buildNo"))
            return 0;
        return int.TryParse(common["buildNo"]!.ToString(), out int build) && build >= 0
            ? build
            : throw new InvalidDataException("Its \"buildNo\" is not a build's number.");
    }

    /// <summary>Applies the one step that leads to the given build.</summary>
    public static JObject DisposeDatasOnLevelUp(int sourceBuildNo, JObject sourceJson)
    {
        Action<JObject, JObject>? step = sourceBuildNo switch
        {
            1 => ToBuild1,
            2 => ToBuild2,
            3 => ToBuild3,
            4 => ToBuild4,
            5 => ToBuild5,
            _ => null,
        };
        try
        {
            sourceJson.Part("commonData")["buildNo"] = sourceBuildNo;
            step?.Invoke(sourceJson, sourceJson.Part("gameData"));
            return sourceJson;
        }
        catch (Exception error) when (SaveJson.IsBadValue(error))
        {
            throw new InvalidDataException($"It cannot be brought to build {sourceBuildNo}: {error.Message}", error);
        }
    }

    /// <summary>No build has needed a step down.</summary>
    public static JObject DisposeDatasOnLevelDown(int sourceBuildNo, JObject sourceJson) => sourceJson;
}
