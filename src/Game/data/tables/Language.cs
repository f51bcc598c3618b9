namespace Game.Data.Tables;

/// One text key with its translations; only the simplified-Chinese column is ever shown.
public sealed class Language
{
    public string Keyid;
    public string Zhcn;
    public string Zhtw;
    public string Eng;
}
