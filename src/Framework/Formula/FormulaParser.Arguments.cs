namespace Tessel.FormulaParse;

public static partial class FormulaParser
{
    /// <summary>
    /// Wraps every argument of a call with several arguments in its own bracket, unless it already is
    /// exactly one bracket pair, so that each argument becomes one section. A call of a multi-argument
    /// function with one argument of several tokens is wrapped the same way, so it reads as one argument.
    /// </summary>
    private static List<string> GroupArguments(List<string> tokens)
    {
        var output = new List<string>(tokens.Count + 8);
        var index = 0;
        while (index < tokens.Count)
        {
            var token = tokens[index];
            if (token == Comma)
            {
                throw new FormatException($"A comma stands outside any call at token {index + 1}.");
            }
            if (IsOpener(token))
            {
                CopyCall(tokens, ref index, output, 1);
                continue;
            }
            output.Add(token);
            index++;
            if (token == BracketClose)
            {
                // A closer too many ends the formula; what follows is ignored.
                break;
            }
        }
        return output;
    }

    /// <summary>Copies the call opened at <paramref name="index"/> up to its matching closer, grouping its arguments.</summary>
    private static void CopyCall(List<string> tokens, ref int index, List<string> output, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new FormatException($"The formula nests deeper than {MaxDepth} levels.");
        }
        var opener = tokens[index++];
        var arguments = new List<List<string>> { new() };
        while (index < tokens.Count)
        {
            var token = tokens[index];
            if (token == BracketClose)
            {
                index++;
                break;
            }
            if (token == Comma)
            {
                arguments.Add([]);
                index++;
                continue;
            }
            if (IsOpener(token))
            {
                CopyCall(tokens, ref index, arguments[^1], depth + 1);
                continue;
            }
            arguments[^1].Add(token);
            index++;
        }
        output.Add(opener);
        var wrapSingle = arguments.Count == 1 && arguments[0].Count > 1
            && FormulaFunctionUtils.GetFunction(opener, out var func) && FormulaFunctionUtils.IsMultiParams(func);
        for (var i = 0; i < arguments.Count; i++)
        {
            var argument = arguments[i];
            var wrap = (arguments.Count > 1 || wrapSingle) && !IsOneBracketPair(argument);
            if (i > 0)
            {
                output.Add(Comma);
            }
            if (wrap)
            {
                output.Add(BracketOpen);
            }
            output.AddRange(argument);
            if (wrap)
            {
                output.Add(BracketClose);
            }
        }
        // A call left open by the end of the text is closed here, as the end would close it anyway.
        output.Add(BracketClose);
    }

    /// <summary>True when the tokens are "(" ... ")" with the last closer matching the first opener.</summary>
    private static bool IsOneBracketPair(List<string> argument)
    {
        if (argument.Count < 2 || argument[0] != BracketOpen || argument[^1] != BracketClose)
        {
            return false;
        }
        var level = 0;
        for (var i = 0; i < argument.Count; i++)
        {
            if (IsOpener(argument[i]))
            {
                level++;
            }
            else if (argument[i] == BracketClose)
            {
                level--;
                if (level == 0 && i < argument.Count - 1)
                {
                    return false;
                }
            }
        }
        return level == 0;
    }
}
