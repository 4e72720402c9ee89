/*
 * Checks that JsonView reads leniently, converts between numbers and text, and writes an object
 * back in order.
 */
namespace Pellumar.Engine.Tests;

public class JsonViewTests
{
    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    [InlineData("""{"a": null}""")]
    [InlineData("""{"a": [{"b": 1}]""")]
    public void WhatIsAbsentOrUnreadableReadsAsEmpty(string text)
    {
        // The chain of indexers must survive a missing link at any depth, so callers need no
        // checks between steps.
        var value = JsonView.Parse(text)["a"][0]["b"];
        Assert.Equal((false, 0, 0f, false, "", 0), (value.Exists, value.AsInt, value.AsFloat, value.AsBool, value.Text, value.Count));
    }

    [Fact]
    public void NumbersAndTextsConvertBothWays()
    {
        var json = JsonView.Parse("\uFEFF" + """{"text": "12", "number": 2.50, "big": 4000000000, "yes": "True", "word": "NaN"}""");
        // 2.50 keeps its written digits as text but truncates to 2, and 4000000000 fits only the
        // unsigned type.
        Assert.Equal((12, "2.50", 2, 4000000000u), (json["text"].AsInt, json["number"].Text, json["number"].AsInt, json["big"].AsUInt));
        Assert.True(json["yes"].AsBool);
        Assert.Equal(0f, json["word"].AsFloat);
    }

    [Fact]
    public void AnObjectKeepsItsOrderAndWritesItselfBack()
    {
        var json = JsonView.Parse("""{"z": [1, true, null], "a": "line\nbreak", "z": [2, false, null]}""");
        json.Set("m", JsonView.NewObject());
        // The repeated "z" keeps its first position but takes its last value.
        Assert.Equal("""{"z":[2,false,null],"a":"line\nbreak","m":{}}""", json.ToString());
    }
}
