/*
 * Pins the JSON format that RecordSerializer produces and the way it reads that format back. The
 * Written table drives a write, read and write again; the Read table feeds in text with missing,
 * null or unknown keys and runs a check on the result. The remaining tests cover reading into an
 * existing record, the error text for input that does not fit, and the shapes that are refused.
 * The record types come from RecordFixtures.
 */
using Hookfall.Engine.Storage;
using static Hookfall.Engine.Tests.Storage.RecordFixtures;

namespace Hookfall.Engine.Tests.Storage;

public class RecordSerializerTests
{
    /// <summary>
    /// The expected text is exact, including field order and number formatting. Nulls have no form
    /// of their own: a null string is written as "", a null list as [] and a null nested record as
    /// one with zero fields, so Inner.Number appears as 0 although its initializer says 9.
    /// </summary>
    public static TheoryData<string, object, string> Written => new()
    {
        { "items record", new ItemsState(), """{"Items":[{"Name":"coin","Count":0},{"Name":"skin0","Count":1},{"Name":"hook0","Count":1}]}""" },
        { "enum as its number", new WithEnum(), """{"Difficulty":5}""" },
        { "null string", new Named(), """{"Name":"","Count":2}""" },
        { "non-Latin and quoted string", new Named { Name = "Крюк \"1\"" }, """{"Name":"Крюк \"1\"","Count":2}""" },
        { "null list and array", new Sequences(), """{"Numbers":[],"Tags":[]}""" },
        { "missing nested record, struct", new LevelLike(), """{"Name":"start","Position":{"X":0,"Y":0,"Z":0},"Spawn":{"X":1,"Y":2.5,"Z":-3}}""" },
        { "zero nested record", new Outer(), """{"Inner":{"Label":"","Values":[],"Number":0}}""" },
        { "private fields and properties", new Hidden(), """{"_kept":2,"Shown":3}""" },
        { "floats", new Floats(), """{"Tenth":0.1,"Third":0.33333334,"Tiny":-2.5E-08,"DoubleTenth":0.1,"NotANumber":"NaN"}""" },
        { "base class first", new DerivedRecord(), """{"Zeta":1,"_alpha":2,"Beta":3,"Aleph":4}""" },
        { "list of its own type", new Tree { Children = { new Tree { Name = "leaf" } } }, """{"Name":"root","Children":[{"Name":"leaf","Children":[]}]}""" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Writes_the_stored_format_and_reads_it_back(string name, object record, string expected)
    {
        var json = RecordSerializer.Write(record);
        // Compared as text, so a changed order or number format fails even where the JSON would
        // mean the same.
        Assert.Equal(expected, json);

        Assert.True(RecordSerializer.TryRead(record.GetType(), json, out var read, out var error), $"{name}: {error}");
        // The second text is compared and not the objects, because a null that was written as
        // empty comes back as empty and would no longer equal the original record.
        Assert.Equal(expected, RecordSerializer.Write(read));
    }

    /// <summary>
    /// A key missing at the top level keeps the initializer's value, so Defaults.Title stays
    /// "hook", while a missing or null nested record becomes a zero record. In the private field
    /// row the text offers 9, 8 and 7, but only _kept takes its value; the others stay at 1 and 4.
    /// </summary>
    public static TheoryData<string, string, Type, Action<object>> Read => new()
    {
        {
            "missing keys keep defaults, unknown keys ignored", """{"Lives":5,"Unknown":{"deep":[1]}}""", typeof(Defaults),
            r => Assert.Equivalent(new Defaults { Lives = 5 }, r)
        },
        {
            "missing nested record is a zero record", """{"Name":"x"}""", typeof(LevelLike),
            r => Assert.Equivalent(new Point(), ((LevelLike)r).Position)
        },
        {
            "null nested record is a zero record", """{"Inner":null}""", typeof(Outer),
            r => Assert.Equivalent(new Inner { Label = "", Values = new(), Number = 0 }, ((Outer)r).Inner)
        },
        {
            "null list and string read as empty", """{"Name":null,"Numbers":null,"Tags":null}""", typeof(Sequences),
            r => Assert.Equivalent(new Sequences { Numbers = new(), Tags = [] }, r)
        },
        {
            "private unmarked field is not read", """{"_secret":9,"_kept":8,"Property":7}""", typeof(Hidden),
            r => Assert.Equal((1, 8, 4), (((Hidden)r).Secret, ((Hidden)r).Kept, ((Hidden)r).Property))
        },
        {
            "floats exact", """{"Tenth":0.1,"Third":0.33333334,"NotANumber":"-Infinity"}""", typeof(Floats),
            r => Assert.Equal((0.1f, 1f / 3f, float.NegativeInfinity), (((Floats)r).Tenth, ((Floats)r).Third, ((Floats)r).NotANumber))
        },
    };

    [Theory]
    [MemberData(nameof(Read))]
    public void Reads_records(string name, string json, Type type, Action<object> check)
    {
        // The case name goes into the failure message, since the JSON alone does not say which
        // rule was broken.
        Assert.True(RecordSerializer.TryRead(type, json, out var record, out var error), $"{name}: {error}");
        check(record);
    }

    [Fact]
    public void Reading_into_an_existing_record_keeps_fields_the_text_lacks()
    {
        var record = new Defaults { Lives = 1, Title = "kept" };

        // This overload fills the given object. Title is absent from the text and stays "kept",
        // while Scores is replaced: the initial 1 is gone and not joined by 7 and 8.
        Assert.True(RecordSerializer.TryRead("""{"Lives":4,"Scores":[7,8]}""", record, out _));

        Assert.Equivalent(new Defaults { Lives = 4, Title = "kept", Scores = new() { 7, 8 } }, record);
    }

    /// <summary>
    /// A null errorPart marks text that is not complete JSON, where any non-empty message will do.
    /// The other rows expect the path to the faulty value, such as Items[0].Count for 1.5 in an int
    /// field.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("not json", null)]
    [InlineData("""{"Items":[""", null)]
    [InlineData("""[{"Name":"coin"}]""", "expected an object")]
    [InlineData("null", "expected an object")]
    [InlineData("""{"Items":{}}""", "Items: expected an array")]
    [InlineData("""{"Items":[{"Count":1.5}]}""", "Items[0].Count")]
    [InlineData("""{"Items":[{"Name":3}]}""", "Items[0].Name: expected a string")]
    [InlineData("""{"Items":[{"Name":"\ud800"}]}""", "Items[0].Name: holds a text that is not valid Unicode")]
    [InlineData("""{"Items":[{"\udfff":1}]}""", "Items[0]: has a key that is not valid Unicode")]
    public void Reports_text_that_does_not_fit(string json, string? errorPart)
    {
        Assert.False(RecordSerializer.TryRead(json, out ItemsState? record, out var error));

        // A failure deep inside the list must not hand back a half-filled record.
        Assert.Null(record);
        Assert.False(string.IsNullOrEmpty(error));
        if (errorPart is not null)
        {
            Assert.Contains(errorPart, error);
        }
    }

    [Theory]
    [InlineData(typeof(SelfNesting))]
    [InlineData(typeof(WithDictionary))]
    public void Rejects_record_shapes_it_cannot_store(Type type)
    {
        // The shape is refused with an exception, even though the dictionary is empty and the
        // nested record null, because the declared types decide and not the values.
        Assert.Throws<NotSupportedException>(() => RecordSerializer.Write(Activator.CreateInstance(type)!));
    }
}
