/*
 * Pins the JSON form of vectors and rotations under TableJson's options: an object with one number
 * per named component. The tests cover the exact text written, the round trip, incomplete or
 * reordered input, and input that must be refused.
 */
using System.Numerics;
using System.Text.Json;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Tables;

public class ComponentsJsonTests
{
    [Fact]
    public void VectorsAndRotationsWriteTheirNamedFieldsAndReadBack()
    {
        var v = new Vector3(1.5f, -2, 3);
        var q = new Quaternion(0.1f, 0.2f, 0.3f, 0.9f);
        // The text is compared exactly, so field order and short number forms count: -2 has no
        // decimals, and 0.1f below must not appear as its longer double value.
        Assert.Equal("{\"x\":1.5,\"y\":-2,\"z\":3}", TableJson.Write(v));
        Assert.Equal("{\"x\":0.1,\"y\":0.2,\"z\":0.3,\"w\":0.9}", TableJson.Write(q));
        Assert.Equal(v, TableJson.Parse<Vector3>(TableJson.Write(v)));
        Assert.Equal(q, TableJson.Parse<Quaternion>(TableJson.Write(q)));
    }

    [Fact]
    public void FieldsMayComeInAnyOrderAndAMissingOneIsZero()
    {
        // The missing x becomes 0, and z is matched by name although it comes first.
        Assert.Equal(new Vector3(0, 2, 1), TableJson.Parse<Vector3>("{\"z\":1,\"y\":2}"));
        Assert.Equal(new Quaternion(0, 0, 0, 1), TableJson.Parse<Quaternion>("{\"w\":1}"));
    }

    [Theory]
    [InlineData(typeof(Vector3), "{\"w\":1}", "unknown vector field \"w\"")]
    [InlineData(typeof(Quaternion), "{\"x\":1,\"v\":2}", "unknown rotation field \"v\"")]
    [InlineData(typeof(Vector3), "[1,2,3]", "expected an object of numbers")]
    public void AFieldTheValueHasNotOrANonObjectIsRefused(Type type, string json, string message)
    {
        // The type is known just at run time, so the generic Parse cannot be used here.
        var ex = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize(json, type, TableJson.Options));
        // Checks for a part of the message, so extra detail around it is allowed.
        Assert.Contains(message, ex.Message);
    }
}
