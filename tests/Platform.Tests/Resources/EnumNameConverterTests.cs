/*
 * Tests that EnumNameConverter reads and writes enums exactly as the serializer's
 * JsonStringEnumConverter does. Each value goes through both converters with otherwise equal
 * options, and the outcomes are compared, so the tests hold no list of expected results. A refusal
 * counts as an outcome too, which lets the same JSON be tried against enum types that accept it
 * and types that do not.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using LastPercent.Engine.Resources;

namespace LastPercent.Engine.Tests.Resources;

public sealed class EnumNameConverterTests
{
    [Flags]
    public enum Sides
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>
    /// The narrow type makes range matter: 256 does not fit in a byte, though it fits the other
    /// enums.
    /// </summary>
    public enum Small : byte
    {
        Zero,
        One,
    }

    public enum Wide : ulong
    {
        Low = 1,
        /// <summary>
        /// Above the range of long, so a converter that passes values through a signed 64-bit
        /// number would get it wrong.
        /// </summary>
        High = ulong.MaxValue,
    }

    // Each JSON value read as each enum type: the converter must agree with the serializer's own string enum
    // converter, value for value and refusal for refusal.
    [Theory]
    [InlineData("\"Fast\"")]
    [InlineData("\"fAST\"")]
    [InlineData("\" Fast \"")]
    [InlineData("\"Left, Right\"")]
    [InlineData("\"right\"")]
    [InlineData("1")]
    [InlineData("-1")]
    [InlineData("256")]
    [InlineData("18446744073709551615")]
    [InlineData("1.5")]
    [InlineData("\"1\"")]
    [InlineData("\" +1 \"")]
    [InlineData("\"-2\"")]
    [InlineData("\"Medium\"")]
    [InlineData("\"\"")]
    [InlineData("\"One\"")]
    [InlineData("\"High\"")]
    [InlineData("null")]
    [InlineData("true")]
    public void ReadsAsTheSerializersStringEnumConverterDoes(string json)
    {
        AgreesOnRead<SampleMode>(json);
        AgreesOnRead<Sides>(json);
        AgreesOnRead<Small>(json);
        AgreesOnRead<Wide>(json);
    }

    [Fact]
    public void WritesAsTheSerializersStringEnumConverterDoes()
    {
        AgreesOnWrite(SampleMode.Fast);
        AgreesOnWrite((SampleMode)7);
        AgreesOnWrite((SampleMode)(-3));
        AgreesOnWrite(Sides.Left | Sides.Right);
        AgreesOnWrite(Sides.None);
        // Left and Right together make 3, so 8 has no name and tests how an undefined flag value
        // is written.
        AgreesOnWrite((Sides)8);
        AgreesOnWrite(Small.One);
        AgreesOnWrite(Wide.High);
        AgreesOnWrite((Wide)12);
    }

    [Fact]
    public void AFailedReadNamesTheTypeAndThePlace()
    {
        var error = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<SampleSettings>("{ \"Mode\": \"Medium\" }", Options(new EnumNameConverter())));

        Assert.Contains(nameof(SampleMode), error.Message, StringComparison.Ordinal);
        // The path must lead to the property inside the object, not just to the root.
        Assert.Equal("$.Mode", error.Path);
    }

    private static void AgreesOnRead<T>(string json)
        where T : struct, Enum
    {
        var expected = Read<T>(json, new JsonStringEnumConverter());
        var actual = Read<T>(json, new EnumNameConverter());
        Assert.True(expected == actual, $"{json} as {typeof(T).Name}: expected {expected}, got {actual}.");
    }

    private static void AgreesOnWrite<T>(T value)
        where T : struct, Enum
    {
        Assert.Equal(JsonSerializer.Serialize(value, Options(new JsonStringEnumConverter())), JsonSerializer.Serialize(value, Options(new EnumNameConverter())));
    }

    private static string Read<T>(string json, JsonConverter converter)
        where T : struct, Enum
    {
        try
        {
            // ToString gives the name, or the number for a value without one, so both kinds of
            // result can be compared as text.
            return JsonSerializer.Deserialize<T>(json, Options(converter)).ToString();
        }
        catch (JsonException)
        {
            // Only JsonException counts as a refusal; another exception type escapes and fails the
            // test.
            return "refused";
        }
    }

    /// <summary>
    /// The serializer skips public fields unless IncludeFields is set. Each call builds new
    /// options, so the two converters never share any.
    /// </summary>
    private static JsonSerializerOptions Options(JsonConverter converter) => new() { IncludeFields = true, Converters = { converter } };
}
