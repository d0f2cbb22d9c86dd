namespace Housekeeping;

/// <summary>
/// A member declaration line of an extension source, taken apart by position: the words before the first
/// parenthesis end with the name (after at least "public static", a result type); the parameters run to the
/// matching closing parenthesis, the first being the receiver; a <c>where</c> clause after them comes along.
/// Generated members are expression-bodied, so a result is passed on whatever its type, "void" included.
/// </summary>
internal sealed class Declaration
{
    private readonly string _head;      // "public static V3 Tp"
    private readonly string _receiver;  // "SceneObject" or "SceneObject?"
    private readonly string _rest;      // the parameters after the receiver, as written (", float x")
    private readonly string _tail;      // ") where T : class"

    private Declaration(string head, string receiver, string rest, string tail, string name, string[] args)
    {
        _head = head;
        _receiver = receiver;
        _rest = rest;
        _tail = tail;
        Name = name;
        Args = args;
    }

    public string Name { get; }

    /// <summary>The arguments of a call passing the parameters on, receiver excluded ("ref v" for a ref parameter).</summary>
    public string[] Args { get; }

    /// <summary>The declaration with another name and receiver type; a nullable receiver stays nullable.</summary>
    public string Rewrite(string name, string receiverType)
    {
        var head = _head[..(_head.Length - Name.Length)] + name;
        var nullable = _receiver.EndsWith('?') ? "?" : "";
        return head + "(this " + receiverType + nullable + " a" + _rest + _tail;
    }

    /// <summary>The call that passes this member's parameters on to <paramref name="target"/> with <paramref name="receiver"/> first.</summary>
    public string Call(string target, string receiver) =>
        target + "(" + string.Join(", ", Args.Prepend(receiver)) + ")";

    /// <summary>The line taken apart, or null with <paramref name="why"/> when it cannot be.</summary>
    public static Declaration? Parse(string line, out string why)
    {
        why = "";
        int open = line.IndexOf('(');
        int close = open < 0 ? -1 : Matching(line, open);
        if (close < 0)
        {
            why = "no parameter list on one line";
            return null;
        }
        var head = line[..open].TrimEnd();
        var words = head.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 4)
        {
            why = "no result type and name";
            return null;
        }
        var ps = SplitTop(line[(open + 1)..close]);
        var receiver = ps[0].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (receiver.Length != 3 || receiver[0] != "this" || receiver[2] != "a")
        {
            why = "the first parameter is not the receiver 'this T a'";
            return null;
        }
        var args = new string[ps.Count - 1];
        for (int i = 1; i < ps.Count; i++)
        {
            var w = ps[i].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            bool skipFirst = w.Length > 0 && (w[0] == "params" || w[0].StartsWith('[') || w[0] is "ref" or "out" or "in");
            int at = skipFirst ? 2 : 1;
            if (w.Length <= at)
            {
                why = $"parameter '{ps[i].Trim()}' has no name";
                return null;
            }
            args[i - 1] = w[0] is "ref" or "out" or "in" ? w[0] + " " + w[at] : w[at];
        }
        // Only a where clause follows the parameters into the copy; the body stays behind.
        var after = line[(close + 1)..];
        int bodyAt = after.IndexOf("=>", StringComparison.Ordinal);
        if (bodyAt < 0) bodyAt = after.IndexOf('{');
        var clause = (bodyAt < 0 ? after : after[..bodyAt]).Trim();
        var tail = ")" + (clause.StartsWith("where ", StringComparison.Ordinal) ? " " + clause : "");
        var rest = line[(open + 1)..close][ps[0].Length..];
        return new Declaration(head, receiver[1], rest, tail, words[^1], args);
    }

    // The closing parenthesis that matches the one at `open`, outside string and character literals.
    private static int Matching(string s, int open)
    {
        int depth = 0;
        for (int i = open; i < s.Length; i++)
        {
            char c = s[i];
            if (c is '"' or '\'')
            {
                i = s.IndexOf(c, i + 1);
                if (i < 0) return -1;
            }
            else if (c == '(') depth++;
            else if (c == ')' && --depth == 0) return i;
        }
        return -1;
    }

    // Splits at the commas that are not inside brackets of a type or a default value.
    private static List<string> SplitTop(string s)
    {
        var r = new List<string>();
        int depth = 0, start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c is '"' or '\'')
            {
                int end = s.IndexOf(c, i + 1);
                if (end > i) i = end; // a default value's literal may hold commas
            }
            else if (c is '(' or '<' or '[') depth++;
            else if (c is ')' or '>' or ']') depth--;
            else if (c == ',' && depth == 0)
            {
                r.Add(s[start..i]);
                start = i + 1;
            }
        }
        r.Add(s[start..]);
        return r;
    }
}
