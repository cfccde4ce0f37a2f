/*
 * Gives the reference scanner one known use of a type for each place a use can appear, which
 * TypeReferencesTests then looks for. Each marker type must stay used by User in a single place,
 * or a missed kind of use would go unnoticed.
 */
namespace Hunt.Game.Tests.Layers.Fixture;

// Each type below is used by User in one of the places a use can hide.
public sealed class InField;
public sealed class InLambda;
public sealed class InIterator;
public interface IConstraint;
public sealed class InGenericArgument;
public sealed class InTypeOf;
public sealed class InCall { public static void Run() { } }
public sealed class InAttribute : Attribute;

public static class User
{
    public static InField? Field;

    /// <summary>
    /// The delegate returns object, so InLambda appears only inside the lambda's body.
    /// </summary>
    public static Func<object> Lambda() => () => new InLambda();

    public static IEnumerable<string> Iterator()
    {
        yield return typeof(InIterator).Name;
    }

    public static void Constrained<T>() where T : IConstraint { }

    public static int Count() => new List<InGenericArgument>().Count;

    public static string Name() => typeof(InTypeOf).Name;

    public static void Call() => InCall.Run();

    [InAttribute]
    public static void Marked() { }
}
