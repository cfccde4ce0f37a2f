/*
 * Runs TypeReferences over the test assembly itself, where the fixture type User has one use of
 * each kind, and checks that all are found and that no type is reported as using itself.
 */
using Hunt.Game.Tests.Layers.Fixture;

namespace Hunt.Game.Tests.Layers;

public class TypeReferencesTests
{
    /// <summary>
    /// Scanned once and shared by all the cases below.
    /// </summary>
    private static readonly TypeReferences.Use[] FromUser = TypeReferences.Of(typeof(User).Assembly)
        .Where(u => u.From == typeof(User))
        .ToArray();

    [Theory]
    [InlineData(typeof(InField))]
    [InlineData(typeof(InLambda))]
    [InlineData(typeof(InIterator))]
    [InlineData(typeof(IConstraint))]
    [InlineData(typeof(InGenericArgument))]
    [InlineData(typeof(InTypeOf))]
    [InlineData(typeof(InCall))]
    [InlineData(typeof(InAttribute))]
    public void AUseIsFoundWhereverTheCodeHidesIt(Type used) =>
        Assert.Contains(FromUser, u => u.To == used);

    [Fact]
    public void ATypeIsNeverReportedAsUsingItself() =>
        Assert.DoesNotContain(TypeReferences.Of(typeof(User).Assembly), u => u.From == u.To);
}
