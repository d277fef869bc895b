/*
 * Checks by reflection that the tuning records hold no values of their own. Records takes the
 * public static TuningFile<> properties in DataFile's assembly as roots, and Collect walks from
 * each root's record to the records nested in it. The theory gets type names, turns each back into
 * a type and inspects its constructor parameters or its properties. Collect and the theory both
 * ask Positional which of the two applies, so the walk covers the same members that are checked.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Tests.Data;

/// <summary>
/// A tuning record declares its keys and holds no number of its own: every value is required from the file,
/// or may be left out only where its type says "none" (a null), and a record made in code holds nothing.
/// </summary>
public class TuningRecordTests
{
    /// <summary>Every record type read through a tuning file, with the record types it holds.</summary>
    public static TheoryData<string> Records()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(DataFile).Assembly.GetTypes())
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                if (property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(TuningFile<>))
                    Collect(property.PropertyType.GetGenericArguments()[0], found);
        return new TheoryData<string>(found);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_value_of_a_tuning_record_comes_from_its_file(string typeName)
    {
        var type = typeof(DataFile).Assembly.GetType(typeName)!;
        if (Positional(type) is { } constructor)
        {
            // A parameter without a default has to be supplied by the caller. The one default let
            // through is null on a nullable parameter, which stands for "none".
            foreach (var parameter in constructor.GetParameters())
                Assert.True(!parameter.HasDefaultValue || (parameter.DefaultValue == null && IsNullable(parameter)),
                    $"{type.Name}.{parameter.Name} has a default in code");
            return;
        }
        // Creation by reflection does not enforce required members, so the instance shows only
        // what the initializers and the constructor put there.
        var made = Activator.CreateInstance(type)!;
        foreach (var property in Settable(type))
        {
            Assert.True(property.GetCustomAttribute<RequiredMemberAttribute>() != null || IsNullable(property),
                $"{type.Name}.{property.Name} is neither required nor a value that may be left out (a null)");
            // Required alone is not enough: a required property with an initializer of 5 passes
            // the check above and fails here.
            Assert.True(IsEmpty(property.GetValue(made)), $"{type.Name}.{property.Name} has a default in code");
        }
    }

    private static void Collect(Type type, ISet<string> found)
    {
        // A nullable struct is unwrapped first, since Nullable<T> belongs to the core library and
        // the assembly test below would drop it.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Element(type) is { } element)
        {
            Collect(element, found);
            return;
        }
        // Add returns false for a type already found, which also ends the walk when records refer
        // to each other. The full name is kept because Assembly.GetType needs it to find the type
        // again.
        if (type.Assembly != typeof(DataFile).Assembly || type.IsEnum || !found.Add(type.FullName!)) return;
        if (Positional(type) is { } constructor)
            foreach (var parameter in constructor.GetParameters()) Collect(parameter.ParameterType, found);
        else
            foreach (var property in Settable(type)) Collect(property.PropertyType, found);
    }

    /// <summary>The constructor a record without a parameterless one is read through.</summary>
    private static ConstructorInfo? Positional(Type type) => type.GetConstructor(Type.EmptyTypes) != null
        ? null
        : type.GetConstructors().MaxBy(c => c.GetParameters().Length);

    /// <summary>
    /// GetSetMethod returns public setters only, init included, so computed properties are left
    /// out.
    /// </summary>
    private static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.GetSetMethod() != null);

    /// <summary>
    /// The last generic argument is the element of a list and the value of a dictionary; dictionary
    /// keys are not walked.
    /// </summary>
    private static Type? Element(Type type) =>
        type.IsArray ? type.GetElementType()
        : type != typeof(string) && type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type) ? type.GetGenericArguments()[^1]
        : null;

    private static readonly NullabilityInfoContext Nullability = new();

    private static bool IsNullable(PropertyInfo property) => Nullability.Create(property).WriteState == NullabilityState.Nullable;

    private static bool IsNullable(ParameterInfo parameter) => Nullability.Create(parameter).WriteState == NullabilityState.Nullable;

    /// <summary>
    /// A type not listed here counts as filled unless it is null, so an initializer making an empty
    /// list is reported as a default. A new value type used in a record needs its own arm.
    /// </summary>
    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        float f => f == 0f,
        double d => d == 0d,
        int i => i == 0,
        long l => l == 0,
        ushort u => u == 0,
        bool b => !b,
        Vector2 v => v == Vector2.Zero,
        Vector3 v => v == Vector3.Zero,
        Color c => c == default,
        Enum e => Convert.ToInt64(e) == 0,
        _ => false,
    };
}
