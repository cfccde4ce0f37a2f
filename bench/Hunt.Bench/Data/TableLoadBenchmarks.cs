using BenchmarkDotNet.Attributes;
using Hunt.Game.Data;

namespace Hunt.Bench.Data;

/// <summary>
/// Start-up cost of the tables: decrypting and parsing a language table of 2,000 texts (about
/// twice the starter data set's) into both of its maps, and deriving the key of a save.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class TableLoadBenchmarks
{
    private string m_Cipher = "";
    private string m_Key = "";

    [GlobalSetup]
    public void Setup()
    {
        var table = new LanguageJson();
        for (int i = 0; i < 2000; i++)
        {
            table.Attribute.Add(new LanguageSubJson
            {
                Id = 20000 + i,
                ChineseSimplified = "这是第" + i + "条用于测试的文本",
                English = "This is test text number " + i,
                ChineseTraditional = "這是第" + i + "條用於測試的文本",
                Spanish = "Este es el texto de prueba número " + i,
            });
        }
        m_Key = DataKeys.Default.StaticDataKey();
        m_Cipher = DataProtect.AesEncrypt(TableJson.Write(table), m_Key)!;
    }

    [Benchmark]
    public int DecryptAndMapLanguageTable()
    {
        var table = TableJson.Parse<LanguageJson>(DataProtect.AesDecrypt(m_Cipher, m_Key)!)!;
        return table.ToIdDictionary().Count + table.ToChineseSimplifiedDictionary().Count;
    }

    [Benchmark]
    public string DeriveSaveKey() => DataKeys.Default.SaveKey("2026-03-04-12:34");
}
