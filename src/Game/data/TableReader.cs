using System.Buffers;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Game;

/// Reads a table: a JSON array of flat records whose keys are the public fields of the record type
/// (int, float or text). A key the record lacks is skipped whatever its value; a value of the
/// wrong kind, or text that is not JSON, fails the whole table with a FormatException naming the
/// line. A null row stays null for the caller to report.
/// The reader is written for this one shape: the tables are read once at start-up, and a general
/// JSON library spends most of that first read in code the runtime has not optimised yet.
public static class TableReader
{
    enum Kind { Int, Float, Text }

    sealed class Shape
    {
        public FieldInfo[] Fields;
        public Kind[] Kinds;
        public string[] Names;
        public Dictionary<string, int> ByName;
    }

    const int MaxDepth = 64;
    static readonly SearchValues<char> QuoteOrEscape = SearchValues.Create("\"\\");
    static readonly Dictionary<Type, Shape> Shapes = new();

    public static List<T> ReadArray<T>(string json) where T : class, new()
    {
        var shape = ShapeOf(typeof(T));
        var p = new Parser(json ?? "");
        return p.ReadTable<T>(shape);
    }

    struct Parser
    {
        readonly string _s;
        int _i;
        int _row;

        public Parser(string s) { _s = s; _i = 0; _row = 0; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public List<T> ReadTable<T>(Shape shape) where T : class, new()
        {
            var rows = new List<T>();
            Expect('[', "the table is not a JSON array");
            if (Peek() == ']') _i++;
            else
                while (true)
                {
                    _row = rows.Count + 1;
                    char c = Peek();
                    if (c == 'n') { Literal("null"); rows.Add(null); }
                    else if (c == '{') rows.Add(ReadRow<T>(shape));
                    else throw Fail("a row is not a record");
                    c = Next();
                    if (c == ']') break;
                    if (c != ',') throw Fail("expected , or ] after a row");
                }
            _row = 0;
            if (Peek() != '\0') throw Fail("text follows the table");
            return rows;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        T ReadRow<T>(Shape shape) where T : class, new()
        {
            _i++;
            var row = new T();
            if (Peek() == '}') { _i++; return row; }
            int expected = 0;
            while (true)
            {
                if (Peek() != '"') throw Fail("expected a key");
                int f = FieldOf(shape, expected);
                Expect(':', "expected : after a key");
                if (f < 0) SkipValue(0);
                else
                {
                    shape.Fields[f].SetValue(row, ReadValue(shape.Kinds[f], shape.Names[f]));
                    expected = f + 1;
                }
                char c = Next();
                if (c == '}') return row;
                if (c != ',') throw Fail("expected , or } in a record");
            }
        }

        /// Keys usually come in field order, so the next field is tried before the name lookup.
        int FieldOf(Shape shape, int expected)
        {
            int start = _i + 1;
            int length = _s.AsSpan(start).IndexOfAny(QuoteOrEscape);
            if (length >= 0 && _s[start + length] == '"')
            {
                var key = _s.AsSpan(start, length);
                _i = start + length + 1;
                if (expected < shape.Names.Length && key.SequenceEqual(shape.Names[expected])) return expected;
                return shape.ByName.TryGetValue(key.ToString(), out int f) ? f : -1;
            }
            return shape.ByName.TryGetValue(ReadString(), out int g) ? g : -1;
        }

        object ReadValue(Kind kind, string field)
        {
            char c = Peek();
            switch (kind)
            {
                case Kind.Text when c == '"': return ReadString();
                case Kind.Text when c == 'n': Literal("null"); return null;
                case Kind.Int when IsNumberStart(c):
                    if (int.TryParse(NumberToken(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return i;
                    break;
                case Kind.Float when IsNumberStart(c):
                    if (float.TryParse(NumberToken(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)) return f;
                    break;
            }
            throw Fail(field + " is not " + (kind == Kind.Int ? "a whole number" : kind == Kind.Float ? "a number" : "a text"));
        }

        static bool IsNumberStart(char c) => c == '-' || (c >= '0' && c <= '9');

        /// A JSON number: -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
        ReadOnlySpan<char> NumberToken()
        {
            int start = _i;
            if (At('-')) _i++;
            if (At('0')) _i++;
            else if (Digits() == 0) throw Fail("a number has no digits");
            if (At('.')) { _i++; if (Digits() == 0) throw Fail("a number has no digits after its point"); }
            if (At('e') || At('E'))
            {
                _i++;
                if (At('+') || At('-')) _i++;
                if (Digits() == 0) throw Fail("a number has no exponent digits");
            }
            return _s.AsSpan(start, _i - start);
        }

        int Digits()
        {
            int start = _i;
            while (_i < _s.Length && _s[_i] >= '0' && _s[_i] <= '9') _i++;
            return _i - start;
        }

        bool At(char c) => _i < _s.Length && _s[_i] == c;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        string ReadString()
        {
            int start = ++_i;
            int stop = _s.AsSpan(start).IndexOfAny(QuoteOrEscape);
            if (stop < 0) throw Fail("a text is not closed");
            if (_s[start + stop] == '"')
            {
                var plain = _s.AsSpan(start, stop);
                if (plain.IndexOfAnyInRange('\0', '\u001F') >= 0) throw Fail("a text holds a control character");
                _i = start + stop + 1;
                return plain.ToString();
            }
            var sb = new StringBuilder();
            while (true)
            {
                if (_i >= _s.Length) throw Fail("a text is not closed");
                char c = _s[_i++];
                if (c == '"') return sb.ToString();
                if (c < ' ') throw Fail("a text holds a control character");
                if (c != '\\') { sb.Append(c); continue; }
                if (_i >= _s.Length) throw Fail("a text is not closed");
                char e = _s[_i++];
                switch (e)
                {
                    case '"': case '\\': case '/': sb.Append(e); break;
                    case 'b': sb.Append('\b'); break;
                    case 'f': sb.Append('\f'); break;
                    case 'n': sb.Append('\n'); break;
                    case 'r': sb.Append('\r'); break;
                    case 't': sb.Append('\t'); break;
                    case 'u':
                        if (_i + 4 > _s.Length || !ushort.TryParse(_s.AsSpan(_i, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                            throw Fail("a \\u escape is not four hex digits");
                        sb.Append((char)code);
                        _i += 4;
                        break;
                    default: throw Fail("unknown escape \\" + e);
                }
            }
        }

        /// Skips one value of a key the record does not have.
        void SkipValue(int depth)
        {
            if (depth > MaxDepth) throw Fail("values nest too deeply");
            char c = Peek();
            switch (c)
            {
                case '"': ReadString(); return;
                case 't': Literal("true"); return;
                case 'f': Literal("false"); return;
                case 'n': Literal("null"); return;
                case '[':
                case '{':
                    _i++;
                    char close = c == '[' ? ']' : '}';
                    if (Peek() == close) { _i++; return; }
                    while (true)
                    {
                        if (close == '}')
                        {
                            if (Peek() != '"') throw Fail("expected a key");
                            ReadString();
                            Expect(':', "expected : after a key");
                        }
                        SkipValue(depth + 1);
                        char n = Next();
                        if (n == close) return;
                        if (n != ',') throw Fail("expected , or " + close);
                    }
                default:
                    if (!IsNumberStart(c)) throw Fail("expected a value");
                    NumberToken();
                    return;
            }
        }

        void Literal(string word)
        {
            if (string.CompareOrdinal(_s, _i, word, 0, word.Length) != 0) throw Fail("expected " + word);
            _i += word.Length;
        }

        void Expect(char c, string message)
        {
            if (Peek() != c) throw Fail(message);
            _i++;
        }

        /// The next character after white space, without taking it; '\0' at the end.
        char Peek()
        {
            while (_i < _s.Length && (_s[_i] == ' ' || _s[_i] == '\n' || _s[_i] == '\r' || _s[_i] == '\t')) _i++;
            return _i < _s.Length ? _s[_i] : '\0';
        }

        char Next()
        {
            char c = Peek();
            if (_i < _s.Length) _i++;
            return c;
        }

        FormatException Fail(string what)
        {
            int line = 1;
            for (int k = 0; k < Math.Min(_i, _s.Length); k++) if (_s[k] == '\n') line++;
            return new FormatException((_row > 0 ? "row " + _row + ": " : "") + what + " (line " + line + ")");
        }
    }

    static Shape ShapeOf(Type type)
    {
        if (Shapes.TryGetValue(type, out var shape)) return shape;
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        shape = new Shape { Fields = fields, Kinds = new Kind[fields.Length], Names = new string[fields.Length], ByName = new(StringComparer.Ordinal) };
        for (int i = 0; i < fields.Length; i++)
        {
            var t = fields[i].FieldType;
            shape.Kinds[i] = t == typeof(int) ? Kind.Int : t == typeof(float) ? Kind.Float : t == typeof(string) ? Kind.Text
                : throw new ArgumentException(type.Name + "." + fields[i].Name + " is not int, float or text");
            shape.Names[i] = fields[i].Name;
            shape.ByName[fields[i].Name] = i;
        }
        Shapes.Add(type, shape);
        return shape;
    }
}
