namespace Tessel.FormulaParse;

public static partial class FormulaParser
{
    /// <summary>What opened a section on the building stack, and so what closes it.</summary>
    private enum SectionKind
    {
        Main,
        Bracket,
        Function,
        Precedence,
        Not,
    }

    private readonly record struct OpenSection(FormulaSection Section, SectionKind Kind, int Precedence);

    /// <summary>
    /// Builds the tree with an explicit stack of open sections. A tighter operator moves its left operand
    /// into a group that ends before the next operator that is not tighter; "!" takes exactly one operand.
    /// </summary>
    private static FormulaSection BuildTree(List<string> tokens)
    {
        var main = new FormulaSection();
        var stack = new Stack<OpenSection>();
        stack.Push(new OpenSection(main, SectionKind.Main, 0));
        foreach (var token in tokens)
        {
            if (token == Comma)
            {
                continue;
            }
            if (token == BracketClose)
            {
                if (!CloseBracket(stack))
                {
                    break;
                }
                CloseNotGroups(stack);
                continue;
            }
            if (token == BracketOpen)
            {
                Open(stack, new FormulaSection(), SectionKind.Bracket, 0);
                continue;
            }
            if (FormulaFunctionUtils.IsFunctionFormat(token))
            {
                FormulaFunctionUtils.GetFunction(token, out var func);
                Open(stack, new FormulaSectionFunction(func), SectionKind.Function, 0);
                continue;
            }
            if (FormulaOperatorUtils.GetOperator(token, out var op))
            {
                AddOperator(stack, op);
                continue;
            }
            AFormulaPiece value = TryParseNumber(token, out var number) ? new FormulaPieceNumber(number) : new FormulaPieceString(token);
            Append(stack.Peek().Section, value);
            CloseNotGroups(stack);
        }
        return main;
    }

    private static void AddOperator(Stack<OpenSection> stack, FormulaOperator op)
    {
        if (op == FormulaOperator.Not)
        {
            var group = Open(stack, new FormulaSection(), SectionKind.Not, 0);
            Append(group, new FormulaPieceOperator(op));
            return;
        }
        var precedence = FormulaOperatorUtils.GetPrecedence(op);
        // A "!" still waiting for its operand gets none; a group of a tighter operator ends here.
        while (stack.Peek().Kind == SectionKind.Not
            || (stack.Peek().Kind == SectionKind.Precedence && stack.Peek().Precedence >= precedence))
        {
            stack.Pop();
        }
        var section = stack.Peek().Section;
        var piece = new FormulaPieceOperator(op);
        if (section.Pieces.Count > 0 && LastOperator(section) is { } last && FormulaOperatorUtils.GetPrecedence(last) < precedence)
        {
            var operand = section.Pieces[^1];
            section.Pieces.RemoveAt(section.Pieces.Count - 1);
            var group = Open(stack, new FormulaSection(), SectionKind.Precedence, precedence);
            if (operand is not null)
            {
                Append(group, operand);
            }
            Append(group, piece);
            return;
        }
        Append(section, piece);
    }

    /// <summary>Closes the innermost bracket or call with the groups inside it; false for a closer at the main level.</summary>
    private static bool CloseBracket(Stack<OpenSection> stack)
    {
        while (stack.Peek().Kind is SectionKind.Precedence or SectionKind.Not)
        {
            stack.Pop();
        }
        if (stack.Peek().Kind == SectionKind.Main)
        {
            return false;
        }
        stack.Pop();
        return true;
    }

    /// <summary>A "!" group ends once it holds its operand.</summary>
    private static void CloseNotGroups(Stack<OpenSection> stack)
    {
        while (stack.Peek().Kind == SectionKind.Not && stack.Peek().Section.Pieces.Count > 1)
        {
            stack.Pop();
        }
    }

    private static FormulaSection Open(Stack<OpenSection> stack, FormulaSection section, SectionKind kind, int precedence)
    {
        if (stack.Count > MaxDepth)
        {
            throw new FormatException($"The formula nests deeper than {MaxDepth} levels.");
        }
        Append(stack.Peek().Section, section);
        stack.Push(new OpenSection(section, kind, precedence));
        return section;
    }

    private static void Append(FormulaSection section, AFormulaPiece piece)
    {
        piece.Parent = section;
        section.Pieces.Add(piece);
    }

    private static FormulaOperator? LastOperator(FormulaSection section)
    {
        for (var i = section.Pieces.Count - 1; i >= 0; i--)
        {
            if (section.Pieces[i] is FormulaPieceOperator op)
            {
                return op.Operator;
            }
        }
        return null;
    }
}
