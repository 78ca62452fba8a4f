using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Football.Game.Tests.Architecture;

/// <summary>One name in a source file that reads another game namespace: where, from which, which, and what.</summary>
public sealed record NamespaceUse(string File, int Line, string From, string To, string What)
{
    public override string ToString() => $"{File}:{Line}: {From} reads {To} ({What})";
}

/// <summary>
/// The game's source files (src/Football.Game) compiled as the build compiles them, and every name in their code
/// that reads another Football.Game namespace. The compiler binds the names, so a constant or a nameof (both gone
/// from the compiled code), a type named through an enclosing namespace (<c>Scenes.MatchScene</c> inside
/// <c>Football.Game.Frontend</c>) and a fully-qualified name count as much as a using line; documentation comments
/// do not count. Beside the game's files the compilation holds one made-up file, <see cref="Canary"/>, that reads
/// what no match file may: the tests see in it that the check is not blind.
/// </summary>
internal static class GameSources
{
    /// <summary>The made-up file's path; nothing of it is on disk.</summary>
    public const string CanaryPath = "canary/ArchitectureCanary.cs";

    /// <summary>
    /// A match file that reads the scenes and the screens in each way the compiled code keeps no trace of, or
    /// that a look at the using lines would miss.
    /// </summary>
    public const string Canary = """
        namespace Football.Game.Match;

        internal static class ArchitectureCanary
        {
            public const string Scene = Scenes.MatchScene.Name;
            public static string Menu() => nameof(Football.Game.Screens.MenuScreen);
            public static string First() => global::Football.Game.Scenes.SceneCatalog.DefaultScene;
        }
        """;

    /// <summary>The game's namespaces are the root one and those below it; the engine's are not.</summary>
    public static bool IsGame(string ns) => ns == "Football.Game" || ns.StartsWith("Football.Game.", StringComparison.Ordinal);

    /// <summary><paramref name="ns"/> is <paramref name="root"/> or a namespace below it.</summary>
    public static bool IsIn(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    private static readonly Lazy<(IReadOnlyList<NamespaceUse> Game, IReadOnlyList<NamespaceUse> Canary, int Files)> Scan = new(() =>
    {
        var files = GameFiles();
        var uses = UsesIn([.. files, (CanaryPath, Canary)]);
        return ([.. uses.Where(u => u.File != CanaryPath)], [.. uses.Where(u => u.File == CanaryPath)], files.Count);
    });

    /// <summary>Every read of a game namespace from another one in the game's source files, in file and line order.</summary>
    public static IReadOnlyList<NamespaceUse> Uses => Scan.Value.Game;

    /// <summary>The reads in <see cref="Canary"/>.</summary>
    public static IReadOnlyList<NamespaceUse> CanaryUses => Scan.Value.Canary;

    public static int FileCount => Scan.Value.Files;

    public static DirectoryInfo RepositoryRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Football.slnx"))) root = root.Parent;
        return root ?? throw new InvalidOperationException($"no Football.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>The game's source files by path from the repository root, the build's output left out.</summary>
    public static IReadOnlyList<(string Path, string Text)> GameFiles()
    {
        var root = RepositoryRoot().FullName;
        var game = Path.Combine(root, "src", "Football.Game");
        string Sep(string d) => $"{Path.DirectorySeparatorChar}{d}{Path.DirectorySeparatorChar}";
        return Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Sep("obj"), StringComparison.Ordinal) && !f.Contains(Sep("bin"), StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllText(f)))
            .ToList();
    }

    /// <summary>
    /// The reads of game namespaces in these files, compiled together as one assembly beside the engine. Throws
    /// when the compiler reports an error: a name it could not bind would go unseen.
    /// </summary>
    public static IReadOnlyList<NamespaceUse> UsesIn(IEnumerable<(string Path, string Text)> files)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview, DocumentationMode.None);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path)).ToList();
        // The project's implicit usings (ImplicitUsings in Directory.Build.props).
        trees.Add(CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; " +
            "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;", options, "ImplicitUsings.g.cs"));
        var compilation = CSharpCompilation.Create("Football.Game", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));

        var uses = new ConcurrentBag<NamespaceUse>();
        var errors = new ConcurrentBag<string>();
        Parallel.ForEach(trees, tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var d in model.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error)) errors.Add(d.ToString());
            new Walker(model, uses).Visit(tree.GetRoot());
        });
        if (!errors.IsEmpty)
            throw new InvalidOperationException($"the game's sources do not compile here ({errors.Count} errors):\n" + string.Join("\n", errors.Order().Take(20)));
        return [.. uses.OrderBy(u => u.File, StringComparer.Ordinal).ThenBy(u => u.Line).ThenBy(u => u.What, StringComparer.Ordinal)];
    }

    /// <summary>The engine and the framework, as the game is built against them.</summary>
    private static ImmutableArray<MetadataReference> References()
    {
        var platform = ((string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? "").Split(Path.PathSeparator)
            .Where(p => Path.GetFileName(p) is var n && (n.StartsWith("System.", StringComparison.Ordinal) ||
                n.StartsWith("Microsoft.", StringComparison.Ordinal) || n is "netstandard.dll" or "mscorlib.dll"));
        return [.. platform.Append(typeof(Football.Engine.Runtime).Assembly.Location).Distinct()
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))];
    }

    /// <summary>Collects the reads of one file: its using lines, and every simple name of its code.</summary>
    private sealed class Walker(SemanticModel model, ConcurrentBag<NamespaceUse> uses) : CSharpSyntaxWalker(SyntaxWalkerDepth.Node)
    {
        public override void VisitUsingDirective(UsingDirectiveSyntax node)
        {
            // The whole name: a namespace, or the type of a using static or of an alias.
            string from = node.Parent is BaseNamespaceDeclarationSyntax ns ? ns.Name.ToString() : FileNamespace(node.SyntaxTree);
            Add(node, from, model.GetSymbolInfo(node.NamespaceOrType).Symbol);
        }

        public override void VisitIdentifierName(IdentifierNameSyntax node) => Name(node);

        public override void VisitGenericName(GenericNameSyntax node)
        {
            Name(node);
            base.VisitGenericName(node);
        }

        private void Name(SimpleNameSyntax node)
        {
            var info = model.GetSymbolInfo(node);
            var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            // A namespace is counted at a using line only: elsewhere it qualifies a type, which is counted.
            if (symbol is null or INamespaceSymbol) return;
            string from = model.GetEnclosingSymbol(node.SpanStart) is { } s ? NamespaceOf(s) ?? "" : "";
            Add(node, from, symbol);
        }

        private void Add(SyntaxNode node, string from, ISymbol? symbol)
        {
            if (symbol is IAliasSymbol alias) symbol = alias.Target;
            var to = symbol == null ? null : NamespaceOf(symbol);
            if (to == null || to == from || !IsGame(to) || !IsGame(from)) return;
            int line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
            uses.Add(new NamespaceUse(node.SyntaxTree.FilePath, line, from, to, What(symbol!)));
        }

        private static string What(ISymbol symbol) =>
            symbol is INamespaceSymbol ? "using " + symbol.ToDisplayString() : symbol.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat);

        private static string FileNamespace(SyntaxTree tree) =>
            tree.GetRoot().DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString() ?? "";

        /// <summary>The namespace a symbol lives in: a namespace itself, or the namespace of its type.</summary>
        private static string? NamespaceOf(ISymbol symbol)
        {
            switch (symbol)
            {
                case INamespaceSymbol n: return n.IsGlobalNamespace ? null : n.ToDisplayString();
                case ITypeParameterSymbol: return null;
                case IArrayTypeSymbol a: return NamespaceOf(a.ElementType);
                case IPointerTypeSymbol p: return NamespaceOf(p.PointedAtType);
                case IMethodSymbol { ReducedFrom: { } m }: return NamespaceOf(m);
            }
            var ns = symbol.ContainingNamespace;
            return ns == null || ns.IsGlobalNamespace ? null : ns.ToDisplayString();
        }
    }
}
