namespace Toolkit.Tests.Core;

public class XmlRecordTextTests
{
    public enum Mood
    {
        Calm,
        Bold,
    }

    public class Item
    {
        public int Id;
        public string Label;
    }

    public class BaseRecord
    {
        public int Version = 1;
        public string Title = "untitled";
    }

    public class SaveRecord : BaseRecord
    {
        public int Level = 3;
        public bool Sound = true;
        public float Speed = 0.1f;
        public double Far = double.PositiveInfinity;
        public Mood Mood = Mood.Bold;
        public List<int> Scores = new() { 10, -2 };
        public List<string> Tags = new();
        public List<Item> Items = new() { new Item { Id = 7, Label = "a<b & \"c\"" } };
        public Item Best = new() { Id = 1 };
        public static int Ignored = 5;
    }

    public class OtherRecord
    {
        public int Level;
    }

    private const string GOLDEN = """
        <?xml version="1.0" encoding="utf-16"?>
        <SaveRecord xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
          <Version>1</Version>
          <Level>3</Level>
          <Sound>true</Sound>
          <Speed>0.1</Speed>
          <Far>INF</Far>
          <Mood>Bold</Mood>
          <Scores>
            <int>10</int>
            <int>-2</int>
          </Scores>
          <Tags />
          <Items>
            <Item>
              <Id>7</Id>
              <Label>a&lt;b &amp; "c"</Label>
            </Item>
          </Items>
          <Best>
            <Id>1</Id>
          </Best>
        </SaveRecord>
        """;

    [Fact]
    public void ARecordIsWrittenInTheStoredForm()
    {
        var record = new SaveRecord { Title = null };

        var text = StringExtensions.XMLSerialize<BaseRecord>(record, typeof(SaveRecord));

        Assert.Equal(GOLDEN.ReplaceLineEndings(), text.ReplaceLineEndings());
    }

    [Fact]
    public void ReadingSkipsUnknownElementsAndKeepsDefaultsOfMissingOnes()
    {
        var text = GOLDEN.Replace("<Level>3</Level>", "<Level>9</Level><Retired>old</Retired>")
            .Replace("<Sound>true</Sound>", "")
            .Replace("<Far>INF</Far>", "<Far>NaN</Far>");

        var record = text.XMLDeserialize<SaveRecord>();

        Assert.Equal(9, record.Level);
        Assert.True(record.Sound);
        Assert.Equal("untitled", record.Title);
        Assert.True(double.IsNaN(record.Far));
        Assert.Equal(Mood.Bold, record.Mood);
        Assert.Equal("a<b & \"c\"", Assert.Single(record.Items.Skip(1)).Label);
        Assert.Empty(record.Tags);
        Assert.Equal(1, record.Best.Id);
    }

    [Fact]
    public void ListItemsAreAppendedToTheListTheConstructorMade()
    {
        var record = GOLDEN.XMLDeserialize<SaveRecord>();

        Assert.Equal(new[] { 10, -2, 10, -2 }, record.Scores);
    }

    [Fact]
    public void ARecordRoundTripsItsValues()
    {
        var record = new SaveRecord { Level = -4, Speed = float.NegativeInfinity, Far = 1e-300, Sound = false, Mood = Mood.Calm };

        var back = StringExtensions.XMLSerialize(record, typeof(SaveRecord)).XMLDeserialize<SaveRecord>();

        Assert.Equal(-4, back.Level);
        Assert.Equal(float.NegativeInfinity, back.Speed);
        Assert.Equal(1e-300, back.Far);
        Assert.False(back.Sound);
        Assert.Equal(Mood.Calm, back.Mood);
    }

    [Fact]
    public void TextOfAnotherRecordTypeFailsWithTheSerializerError()
    {
        var text = StringExtensions.XMLSerialize(new OtherRecord(), typeof(OtherRecord));

        Assert.Throws<InvalidOperationException>(() => text.XMLDeserialize<SaveRecord>());
    }
}
