using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quarn.Engine;

/// <summary>The program's own code, compiled ahead of its first call.</summary>
public static class Code
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly OpCode[] OneByteCodes = new OpCode[256];
    private static readonly OpCode[] TwoByteCodes = new OpCode[256];

    static Code()
    {
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByteCodes : TwoByteCodes)[code.Value & 0xFF] = code;
        }
    }

    /// <summary>
    /// Compiles the methods of these types on a worker thread, so that their first calls do not hold the main loop while
    /// the compiler runs. Nothing is called and no type is initialised. Generic code is compiled for the closed forms that
    /// these methods call, such as a list of grid positions, and for what those call in turn over a value type, such as
    /// the list's growing. The other methods of a generic type so made are left to their first call: compiled code and
    /// the records behind it stay for the whole run, and compiling them all kept some 6 MB more resident, most of it never
    /// called. It stops when the run ends.
    /// </summary>
    public static Task Prepare(Func<IEnumerable<Type>> types)
    {
        var ended = new CancellationTokenSource();
        App.Current.OnEnd(ended.Cancel);
        return Task.Run(() =>
        {
            HashSet<MethodBase> compiled = [];
            foreach (Type type in types().TakeWhile(_ => !ended.IsCancellationRequested))
            {
                if (type.ContainsGenericParameters)
                    continue;
                foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                {
                    if (!IsCompilable(method))
                        continue;
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    CompileGenericCallees(method, compiled, depth: 0);
                }
            }
        });
    }

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    // The generic code that a method calls is compiled apart for each value type that it is closed over. Whatever that code
    // calls over the same value type is compiled apart too, a few calls deep: a dictionary's adding calls its resizing.
    private static void CompileGenericCallees(MethodBase method, HashSet<MethodBase> compiled, int depth)
    {
        byte[]? body = method.GetMethodBody()?.GetILAsByteArray();
        Type[]? typeArguments = method.DeclaringType is { IsConstructedGenericType: true } type ? type.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; body != null && at < body.Length;)
        {
            OpCode code = body[at] == OpCodes.Prefix1.Value ? TwoByteCodes[body[at + 1]] : OneByteCodes[body[at]];
            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod)
                CompileClosed(method.Module, BitConverter.ToInt32(body, at), (typeArguments, methodArguments), compiled, depth);
            at += OperandSize(code, body, at);
        }
    }

    private static void CompileClosed(
        Module module, int token, (Type[]? Type, Type[]? Method) context, HashSet<MethodBase> compiled, int depth)
    {
        // A level further reached mostly forms that nothing calls, whose records stay for the whole run.
        const int DeepestCallee = 2;
        try
        {
            MethodBase? callee = module.ResolveMethod(token, context.Type, context.Method);
            if (callee is not { IsGenericMethod: true } and not { DeclaringType.IsConstructedGenericType: true }
                || callee.ContainsGenericParameters || !IsCompilable(callee) || !compiled.Add(callee))
                return;
            Type[] typeArguments = callee.DeclaringType!.IsConstructedGenericType ? callee.DeclaringType.GetGenericArguments() : [];
            Type[] methodArguments = callee.IsGenericMethod ? callee.GetGenericArguments() : [];
            Type[] arguments = [.. typeArguments, .. methodArguments];
            RuntimeHelpers.PrepareMethod(callee.MethodHandle, [.. arguments.Select(static type => type.TypeHandle)]);

            // Code shared by all reference types is mostly compiled ahead in the libraries already.
            if (depth >= DeepestCallee || !arguments.Any(static type => type.IsValueType))
                return;
            CompileGenericCallees(callee, compiled, depth + 1);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException
                                      or InvalidOperationException or NotSupportedException)
        {
            // Left to be compiled where it is called, as before.
        }
    }

    private static int OperandSize(OpCode code, byte[] body, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
        _ => 4,
    };
}
