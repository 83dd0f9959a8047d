/*
 * Declares the callback shapes: without arguments, with a JSON object that may be null, or with a
 * dictionary.
 */
namespace QuarnFramework;

/// <summary>The framework's shared definitions.</summary>
public static partial class GDefs
{
    public delegate void Callback();

    public delegate void CallbackWithJObject(JObject? jsonArgs);

    public delegate void CallbackWithDic<T, U>(Dictionary<T, U> args) where T : notnull;
}
