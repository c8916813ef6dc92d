using System.Text;
using BenchmarkDotNet.Attributes;
using Brelvik.CSV;
using Engine;

namespace Bench;

/// <summary>Parsing a 10,000-line localisation-like table, plain and keyed by both headers.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class CsvParseBench
{
    private const int Lines = 10_000;

    private TextAsset m_Table;

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("id;ENG;FRA;ITA;SPA;GER;CHI\n");
        for (var i = 1; i < Lines; i++)
            text.Append("text_").Append(i).Append(";Hello ").Append(i).Append(";Bonjour;Ciao;Hola;Hallo;Ni hao\r\n");
        m_Table = new TextAsset("table", text.ToString());
    }

    [Benchmark(Baseline = true)]
    public int Plain() => CSVParser.ParseCSVFile(m_Table).LineCount;

    [Benchmark]
    public int LineAndColumnHeaders() => CSVParser.ParseCSVFileWithLineAndColumnHeaders(m_Table).LineCount;
}
