using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quarn.Engine;

/// <summary>The program's own code, compiled ahead of its first call.</summary>
public static class Code
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Compiles the methods of these types on a worker thread, so that their first calls do not hold the main loop while
    /// the compiler runs. Nothing is called and no type is initialised. Generic code, which is compiled for each use, is left
    /// out. It stops when the run ends.
    /// </summary>
    public static Task Prepare(Func<IEnumerable<Type>> types)
    {
        var ended = new CancellationTokenSource();
        App.Current.OnEnd(ended.Cancel);
        return Task.Run(() =>
        {
            foreach (Type type in types().TakeWhile(_ => !ended.IsCancellationRequested))
            {
                if (type.ContainsGenericParameters)
                    continue;
                foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                    Compile(method);
            }
        });
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters
            || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return;
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
