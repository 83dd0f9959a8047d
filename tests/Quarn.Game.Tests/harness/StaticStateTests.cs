using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quarn.Game.Tests;

/// <summary>A relaunch inside one process is only clean while all that can change lives in a <see cref="PerRun{T}"/>.</summary>
public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void NoStaticFieldHoldsStateOutsideARun()
    {
        using App app = App.Start();
        IEnumerable<string> stateful =
            from assembly in new[] { typeof(App).Assembly, typeof(RootManager).Assembly, typeof(GameBoot).Assembly }
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(Statics)
            where !field.IsLiteral && field.FieldType != typeof(App) && (!field.IsInitOnly || IsStore(field))
            select $"{type.Name}.{field.Name}";
        Assert.Equal("", string.Join(", ", stateful));
    }

    // A readonly collection that is empty is no table: it is there to be filled. Pure caches are concurrent dictionaries.
    private static bool IsStore(FieldInfo field) =>
        field.FieldType.IsAssignableTo(typeof(StageObject))
        || (field.FieldType.Namespace == typeof(List<>).Namespace && !field.DeclaringType!.ContainsGenericParameters
            && field.GetValue(null) is IEnumerable items && !items.GetEnumerator().MoveNext());
}
