/*
 * Checks that Code.Prepare compiles methods ahead of their first call without running them or any
 * type initialiser. The nested types are samples, one for each kind of method or type that
 * preparation may meet, and their initialisers all raise Initialised, which must stay at zero. The
 * second test asks the runtime to prepare generic callees again and watches the count of compiled
 * methods, which moves if one was left over. RunTest fails either test if an error is logged
 * meanwhile.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quarn.Engine.Tests;

public sealed class CodeTests : RunTest
{
    [Fact]
    public async Task EveryKindOfMethodIsPreparedWithoutRunningOrInitialisingAnything()
    {
        await Code.Prepare(static () =>
            [typeof(Kinds), typeof(Kinds.Shape), typeof(Kinds.Box<>), typeof(Kinds.Box<int>), typeof(Kinds.Span),
                typeof(Kinds.Told), typeof(Kinds.IHasDefault), typeof(Readers), typeof(CodeTests)]);

        Assert.Equal(0, Initialised);
    }

    [Fact]
    public async Task TheGenericCodeThatAMethodCallsOverAValueTypeIsCompiledAFewCallsDeep()
    {
        // Second is private, and a lookup by name alone finds public methods only.
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        await Code.Prepare(static () => [typeof(Kinds)]);

        // A method's own instantiation, a member of a constructed type, and that member's callees one and two calls on.
        (string Name, MethodBase Method)[] callees =
        [
            ("Same<int>", typeof(Kinds).GetMethod(nameof(Kinds.Same))!.MakeGenericMethod(typeof(int))),
            ("Chain<int>.First", typeof(Kinds.Chain<int>).GetMethod(nameof(Kinds.Chain<int>.First))!),
            ("Chain<int>.Second", typeof(Kinds.Chain<int>).GetMethod("Second", Any)!),
            ("Counted<int>()", typeof(Kinds.Counted<int>).GetConstructor(Type.EmptyTypes)!),
        ];
        // One type argument serves all four callees: Same takes it itself, the others through the
        // type that declares them.
        RuntimeTypeHandle[] overInt = [typeof(int).TypeHandle];

        List<string> leftToTheirCalls = [];
        foreach ((string name, MethodBase method) in callees)
        {
            // Counted for this thread only, so that whatever other threads compile meanwhile does
            // not matter. A callee that is already compiled leaves the count as it was.
            long before = JitInfo.GetCompiledMethodCount(currentThread: true);
            RuntimeHelpers.PrepareMethod(method.MethodHandle, overInt);
            if (JitInfo.GetCompiledMethodCount(currentThread: true) != before)
                leftToTheirCalls.Add(name);
        }

        Assert.Empty(leftToTheirCalls);
    }

    // Outside the classes whose initialisers count.
    private static int Initialised;

    /// <summary>
    /// Returns a value so that a field initialiser can call it and leave a trace when it runs.
    /// </summary>
    private static int Count() => ++Initialised;

    // Types with only field initialisers may be initialised whenever the runtime likes, compilation included.
    private static class Readers
    {
        public static int ReadsPlain() => Plain.Seen;

        /// <summary>
        /// The runtime shares compiled code between reference types but makes it separately for
        /// each value type, so the two reads take different paths.
        /// </summary>
        public static int ReadsHeld() => Held<int>.Read() + Held<string>.Read();
    }

    private static class Plain
    {
        public static readonly int Seen = Count();
    }

    private static class Held<T>
    {
        public static readonly int Seen = Count();

        public static int Read() => Seen;
    }

    private static class Kinds
    {
        /// <summary>
        /// An explicit static constructor runs at the first use of a static member, so running any
        /// static method here, even Twice, would be counted.
        /// </summary>
        static Kinds() => Initialised++;

        public static int Twice(int value) => value * 2;

        public static T Same<T>(T value) => value;

        // Closed generic callees of every kind: over value types, over reference types, abstract and on interfaces.
        public static int Calls(Shape shape, IHasDefault other)
        {
            // These tests only compile this method. It is here for its call sites, which lead
            // preparation to each closed generic callee.
            var boxes = new List<Box<int>> { new(Same(2)) };
            Dictionary<string, Box<string>> named = new() { ["a"] = new(Same("a")) };
            IEnumerable<int> items = boxes.Select(static box => box.Item).Where(static item => item > 0);
            return items.Sum() + named.Count + (int)shape.Area() + other.Other() + other.Value + Twice(ProcessIdTheOldWay())
                + Chain<int>.First();
        }

        // Reached only through other generic code over a value type, and made there.
        public static class Chain<T>
        {
            public static int First() => Second().Count;

            private static Counted<T> Second() => new();
        }

        public sealed class Counted<T>
        {
            /// <summary>
            /// Runs once for each constructed type, so making a Counted&lt;int&gt; would show in
            /// the count as well.
            /// </summary>
            static Counted() => Initialised++;

            public int Count => 1;
        }

        /// <summary>
        /// An extern method has no body of its own to compile. It is met both as a member of Kinds
        /// and as a callee of Calls.
        /// </summary>
        [DllImport("libc", EntryPoint = "getpid")]
        internal static extern int ProcessIdTheOldWay();

        public abstract class Shape
        {
            static Shape() => Initialised++;

            public abstract float Area();

            public virtual string Name() => nameof(Shape);
        }

        /// <summary>
        /// Listed both open, where T is unknown and there is nothing definite to compile, and
        /// closed over int.
        /// </summary>
        public sealed class Box<T>(T item)
        {
            public T Item => item;
        }

        /// <summary>
        /// A ref struct can't be boxed. The Span&lt;int&gt; inside it is the system's type, told
        /// apart from this one by its type argument.
        /// </summary>
        public readonly ref struct Span
        {
            private readonly Span<int> _values;

            public Span(Span<int> values) => _values = values;

            public int First => _values[0];
        }

        /// <summary>
        /// The runtime itself supplies a delegate's constructor and Invoke, so neither has a body
        /// in IL.
        /// </summary>
        public delegate int Told(int value);

        /// <summary>
        /// Mixes a member that has a body with one that has none.
        /// </summary>
        public interface IHasDefault
        {
            int Value => 1;

            int Other();
        }
    }
}
