/*
 * Calls a class's non-public parameterless constructor by reflection; caching and locking stay
 * with Singleton<T>.Instance.
 */
using System.Reflection;

namespace QuarnFramework;

/// <summary>Makes plain singletons, whose constructors nobody else can call.</summary>
public static class SingletonCreator
{
    public static T CreateSingleton<T>()
        where T : class, ISingleton
    {
        ConstructorInfo constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, [])
            ?? throw new InvalidOperationException($"Non-Public Constructor() not found! in {typeof(T).FullName}");
        // DoNotWrapExceptions lets a constructor's own exception reach the caller without a
        // TargetInvocationException around it.
        return (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
