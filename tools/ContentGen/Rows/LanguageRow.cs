namespace ContentGen.Rows;

/// One text key with its translations.
sealed class LanguageRow
{
    public string Keyid = "";
    public string Zhcn = "";
    public string Zhtw = "";
    public string Eng = "";
}
