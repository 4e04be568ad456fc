/*
 * Works in two steps: the constructor reflects over the game assembly to learn which names take
 * keys and which constants hold strings, and Scan then parses source files and looks for those
 * names. Scan sends marked arguments and assigned values to AddValue, which turns an expression
 * into zero or more keys with their place. The three tables are filled only during construction
 * and read by the scan. Both steps must spell names alike, which is why reflected type names lose
 * their arity and syntax names are cut to their last part.
 */
using System.Reflection;
using Halvex.Localization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Halvex.Game.Tests.ui.localization;

/// <summary>
/// Finds the keys the game's code passes to the localization API: every literal (or named string constant)
/// given to a parameter, field or property marked <see cref="LocalizationKeyAttribute"/>. Members are
/// matched by name, so the scan follows the code as written without needing a full compilation.
/// </summary>
public sealed class CodeKeyScanner
{
    /// <summary>
    /// Keyed by the bare member name, so overloads and same-named methods of different classes pool
    /// their marked parameters. The index serves positional arguments and the name serves named
    /// ones.
    /// </summary>
    private readonly Dictionary<string, List<(int Index, string Name)>> keyParameters = [];
    private readonly HashSet<string> keyMembers = [];
    /// <summary>
    /// A bare constant name can occur in several classes with different values, so each name holds
    /// a set.
    /// </summary>
    private readonly Dictionary<string, HashSet<string>> constants = [];

    public CodeKeyScanner(Assembly game)
    {
        ArgumentNullException.ThrowIfNull(game);
        // DeclaredOnly keeps inherited members from being listed again under each derived type;
        // NonPublic brings in private ones, which source code can use too.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in game.GetTypes())
        {
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                // Reflection calls a constructor ".ctor", but source code writes the type name
                // after new, so that name is stored.
                var name = method.IsConstructor ? StripArity(type.Name) : method.Name;
                foreach (var p in method.GetParameters().Where(p => p.IsDefined(typeof(LocalizationKeyAttribute))))
                {
                    AddParameter(name, p.Position, p.Name!);
                }
            }

            foreach (var member in type.GetFields(all).Cast<MemberInfo>().Concat(type.GetProperties(all)))
            {
                if (member.IsDefined(typeof(LocalizationKeyAttribute)))
                {
                    keyMembers.Add(member.Name);
                }
            }

            // IsLiteral picks const fields, whose value can be read without running any code of
            // the type.
            foreach (var field in type.GetFields(all).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
            {
                // Bare names are used inside their class, qualified ones ("Keys.Title") elsewhere.
                var value = (string)field.GetRawConstantValue()!;
                AddConstant(field.Name, value);
                AddConstant(StripArity(type.Name) + "." + field.Name, value);
            }
        }
    }

    /// <summary>Names of the methods and constructors that take a key, for a sanity check of the scan.</summary>
    public IReadOnlyCollection<string> KeyTakingMembers => keyParameters.Keys;

    /// <summary>
    /// Returns one entry for each use, so a key used in three places appears three times, each with
    /// its own location. A missing source folder makes the enumeration throw.
    /// </summary>
    public List<UsedKey> Scan(string sourceFolder)
    {
        var found = new List<UsedKey>();
        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories))
        {
            // Skips build folders. The separators on both sides make this match whole folder
            // names, so a folder named "objects" is still scanned.
            if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || file.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                continue;
            }

            var root = CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: file).GetRoot();
            // Visits nested nodes too, so a call inside another call's arguments is handled on its
            // own visit and AddValue need not look into it.
            foreach (var node in root.DescendantNodes())
            {
                switch (node)
                {
                    case InvocationExpressionSyntax call when NameOf(call.Expression) is { } name:
                        AddArguments(found, name, call.ArgumentList);
                        break;
                    // A creation with only an initializer has no argument list and is passed over
                    // here; its members are picked up by the assignment case.
                    case ObjectCreationExpressionSyntax creation when creation.ArgumentList is not null && NameOf(creation.Type) is { } typeName:
                        AddArguments(found, typeName, creation.ArgumentList);
                        break;
                    // Also covers object initializers, where each "member = value" is an
                    // assignment expression.
                    case AssignmentExpressionSyntax assignment when NameOf(assignment.Left) is { } member && keyMembers.Contains(member):
                        AddValue(found, assignment.Right);
                        break;
                }
            }
        }

        return found;
    }

    private void AddParameter(string member, int index, string name)
    {
        if (!keyParameters.TryGetValue(member, out var list))
        {
            list = [];
            keyParameters[member] = list;
        }

        list.Add((index, name));
    }

    /// <summary>
    /// Does nothing for a member without marked parameters, which is the case for most calls.
    /// </summary>
    private void AddArguments(List<UsedKey> found, string member, ArgumentListSyntax arguments)
    {
        if (!keyParameters.TryGetValue(member, out var marked))
        {
            return;
        }

        for (var i = 0; i < arguments.Arguments.Count; i++)
        {
            var argument = arguments.Arguments[i];
            var named = argument.NameColon?.Name.Identifier.Text;
            // With key marked at index 1, F(x, "A") matches by position and F(key: "A", other: x)
            // by name, wherever the named argument stands.
            if (marked.Any(m => named is null ? m.Index == i : m.Name == named))
            {
                AddValue(found, argument.Expression);
            }
        }
    }

    /// <summary>
    /// Follows an expression to the strings it can yield: for ok ? "A" : ("B") both A and B are
    /// recorded. Anything that is neither a literal nor a known constant, such as a variable or a
    /// call, adds nothing.
    /// </summary>
    private void AddValue(List<UsedKey> found, ExpressionSyntax expression)
    {
        switch (expression)
        {
            case LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression):
                found.Add(new UsedKey(literal.Token.ValueText, Where(expression)));
                break;
            case ConditionalExpressionSyntax conditional:
                AddValue(found, conditional.WhenTrue);
                AddValue(found, conditional.WhenFalse);
                break;
            case ParenthesizedExpressionSyntax parenthesized:
                AddValue(found, parenthesized.Expression);
                break;
            default:
                if (ConstantName(expression) is { } constant && constants.TryGetValue(constant, out var values))
                {
                    // The name alone cannot tell which class is meant, so each value known under
                    // it is recorded.
                    found.AddRange(values.Select(v => new UsedKey(v, Where(expression))));
                }

                break;
        }
    }

    /// <summary>
    /// Gives the form under which the constructor stored the constant: Title stays as it is, and
    /// Texts.Keys.Title becomes "Keys.Title". An owner that NameOf cannot name leaves ".Title",
    /// which matches no stored constant.
    /// </summary>
    private static string? ConstantName(ExpressionSyntax expression) => expression switch
    {
        IdentifierNameSyntax identifier => identifier.Identifier.Text,
        MemberAccessExpressionSyntax { Expression: var owner } access => NameOf(owner) + "." + access.Name.Identifier.Text,
        _ => null,
    };

    private void AddConstant(string name, string value)
    {
        if (!constants.TryGetValue(name, out var values))
        {
            values = [];
            constants[name] = values;
        }

        values.Add(value);
    }

    /// <summary>
    /// Reduces a call target or type to its last identifier: a.b.Get, a?.Get and Get&lt;T&gt; all
    /// give "Get". Other forms give null, which the patterns in Scan skip.
    /// </summary>
    private static string? NameOf(SyntaxNode node) => node switch
    {
        IdentifierNameSyntax identifier => identifier.Identifier.Text,
        GenericNameSyntax generic => generic.Identifier.Text,
        MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
        MemberBindingExpressionSyntax binding => binding.Name.Identifier.Text,
        QualifiedNameSyntax qualified => qualified.Right.Identifier.Text,
        _ => null,
    };

    /// <summary>
    /// The path in the span is the one handed to ParseText. Roslyn counts lines from zero, so one
    /// is added to match what an editor shows.
    /// </summary>
    private static string Where(SyntaxNode node)
    {
        var span = node.GetLocation().GetLineSpan();
        return Path.GetRelativePath(TestSupport.RepositoryPaths.Root, span.Path) + ":" + (span.StartLinePosition.Line + 1);
    }

    /// <summary>
    /// Reflection names a generic type with a backtick and its number of type parameters, so
    /// "Box`1" becomes "Box", as it is written in source.
    /// </summary>
    private static string StripArity(string name)
    {
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? name : name[..tick];
    }
}
