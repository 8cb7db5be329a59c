/*
 * Works out by static analysis which table and column each row-reading call in the source names.
 * The first use of a result builds one Walk, whose constructor compiles the projects, indexes
 * their names and then passes each call to ReadColumns. From there Rows traces a row back to
 * look-up calls, and Texts traces a string to the values it can have; Rows turns to Texts for the
 * table's name at a look-up. Both cross symbols through Uses and Written, and share the caches,
 * the cycle guard _busy and the argument stack _calls.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Vorlund.Client.Tests;

/// <summary>A column read from a row, with the table that the row comes from and how the reading code holds it.</summary>
sealed record RowRead(string Table, string Column, string Where, string Via);

/// <summary>A read of a row whose table or column the source does not tell: where the trail ends, and why.</summary>
/// <param name="Trail">The member where the trail ends and what it meets there, without a line number.</param>
sealed record UnknownRead(string Where, string Trail);

/// <summary>
/// Follows every column read of a table row in the client's source back to the table that the row comes from:
/// through locals, loops, queries, lambdas, parameters (to every caller), fields and properties (to every
/// write), and helpers that return rows (to their returns). It compiles each project that reads tables from its
/// source against the built assemblies, so that it knows the type and target of every expression.
/// </summary>
static class RowColumns
{
    /// <summary>The calls that hand a row to a table look-up, by their first text argument, which names the table.</summary>
    static readonly HashSet<string> LookUps =
    [
        "Row",
        "Rows",
        "FindRow",
        "RequireRow",
        "RequireRows",
        "GetData",
        "LinkTo",
        "GetDynamicData",
        "GetDynamicList",
        "GetDynamicDataList",
        "GetDynamicArray",
        "GetDynamicFirstData",
        "GetDynamicLastData",
        "GetDynamicDictionary",
        "GetDynamicConcurrentDictionary",
        "GetDynamicDataByOrder",
    ];

    /// <summary>
    /// The name is only a first filter: ReadColumns also asks that the method belongs to RowType.
    /// The column is the first argument of such a call, whereas the record's calls below take the
    /// table first and the column second.
    /// </summary>
    static readonly HashSet<string> ColumnReads =
    [
        "GetValue",
        "GetEncValue",
        "GetIntValue",
        "GetLongValue",
        "GetFloatValue",
        "GetBoolValue",
        "GetStrValue",
    ];

    // A record reads a column of a row that it finds by table and key in one call.
    static readonly HashSet<string> RecordColumnReads =
    [
        "GetDataValue",
        "GetDataEncValue",
        "GetDataIntValue",
        "GetDataLongValue",
        "GetDataFloatValue",
        "GetDataBoolValue",
    ];

    /// <summary>
    /// IsType compares this with a type's full display name. If the type moved to another
    /// namespace, no call would match and the walk would find no reads of rows, without an error.
    /// </summary>
    const string RowType = "Ostrel.BattleLogic.DataDynamic";
    const string RecordType = "Ostrel.BattleLogic.InfoBase";

    /// <summary>
    /// Compiling and tracing is slow, so it happens once, at the first use, and the three
    /// properties below share the result. Threads that ask meanwhile wait for it, and an exception
    /// from the walk is kept and thrown again at each later use.
    /// </summary>
    static readonly Lazy<Walk> Walked = new(() => new Walk());

    /// <summary>Every column read found, one for each table that its row may come from.</summary>
    public static IReadOnlyList<RowRead> Reads => Walked.Value.Reads;

    /// <summary>
    /// There is an entry for each trail that ends without a name, so one call can give several, and
    /// the same trail can come up under several places. A call can stand here and in Reads too,
    /// when only some of its origins are known. A row made in code gives no entry.
    /// </summary>
    public static IReadOnlyList<UnknownRead> Unknown => Walked.Value.Unknown;

    /// <summary>How many calls read a column of a row.</summary>
    public static int CallsWalked => Walked.Value.Calls;

    /// <summary>Where a value comes from: a table, a row made in code, or a trail that ends without one.</summary>
    readonly record struct Origin(string? Table, string? Unknown, bool Made = false);

    /// <summary>A text that names a table or column: a name, a form with holes, or a trail that ends without one.</summary>
    readonly record struct Text(string? Value, string? Unknown);

    /// <summary>A call of a method, or a place that names it without calling it, such as a method group.</summary>
    readonly record struct Use(IOperation? Call, SyntaxNode Syntax);

    /// <summary>A value given to a field, property or local; or the parameter of a record that its property takes.</summary>
    readonly record struct Flow(IOperation? Value, IParameterSymbol? Parameter = null);

    /// <summary>
    /// The whole work runs inside the constructor, on one thread. Its private collections are
    /// working state that the methods change as they recurse, and afterwards only the three public
    /// results are read.
    /// </summary>
    sealed class Walk
    {
        /// <summary>
        /// One for each project. A symbol that one of them sees as metadata may be source in
        /// another, which is what SourceOf looks up here.
        /// </summary>
        readonly List<Compilation> _compilations = [];
        /// <summary>
        /// A semantic model answers only for its own tree and remembers what it has bound, so each
        /// tree keeps one model for the whole walk.
        /// </summary>
        readonly Dictionary<SyntaxTree, SemanticModel> _models = [];
        /// <summary>
        /// Keyed by the bare identifier, so unrelated members of the same name share a list.
        /// Whoever takes candidates from here must still bind them and compare their keys.
        /// </summary>
        readonly Dictionary<string, List<SimpleNameSyntax>> _names = [];
        /// <summary>
        /// "new(...)", ": this(...)" and ": base(...)" do not spell the type's name, so the index
        /// by name misses them. Uses tries them all when it looks for the callers of a constructor.
        /// </summary>
        readonly List<SyntaxNode> _unnamedCalls = [];
        /// <summary>
        /// The finished origins of a symbol, by the key that Remembered makes. Results found inside
        /// a followed helper call are not put here, because they may depend on that call's
        /// arguments.
        /// </summary>
        readonly Dictionary<string, List<Origin>> _rows = [];
        readonly Dictionary<string, List<Text>> _texts = [];
        /// <summary>
        /// The keys that are being worked out at this moment. Their prefixes "rows ", "texts " and
        /// "call " keep the three kinds of work apart, so tracing a symbol's texts while its rows
        /// are being traced is not taken for a cycle.
        /// </summary>
        readonly HashSet<string> _busy = [];

        /// <summary>
        /// Holds one entry for each pair of a table and a column. A call whose row may come from
        /// two tables and whose column may be one of three names gives six.
        /// </summary>
        public List<RowRead> Reads { get; } = [];
        public List<UnknownRead> Unknown { get; } = [];
        /// <summary>
        /// Counts each matching call once, before its trail is followed. A call inside a helper
        /// therefore counts as one, however many callers ReadThrough records for it.
        /// </summary>
        public int Calls { get; private set; }

        public Walk()
        {
            // The order matters: Index reads the trees that Compile makes, and ReadColumns needs
            // the finished index, because a caller or write that is not yet indexed would look as
            // if it did not exist.
            Compile();
            Index();
            foreach (var tree in _compilations.SelectMany(compilation => compilation.SyntaxTrees))
            foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
                ReadColumns(call);
        }

        // Each project that stands on the battle library, from its own sources and global usings, against the
        // assemblies that the build made.
        void Compile()
        {
            // The tests run from a folder named after the configuration, and the other projects'
            // outputs use the same folder name. For a base directory that ends in "debug/" this
            // gives "debug", and the paths below look for that build.
            var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
            // The runtime keeps here the paths of the assemblies that this process can load,
            // joined by the platform's path separator. They supply the framework and the libraries
            // that the tests depend on.
            var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
            var program = Repository.PathOf($"artifacts/bin/Vorlund/{configuration}");
            // The program's own output adds what the tests do not load. Of two files with the same
            // name the first stays, so the process's copy wins and no assembly is referenced twice
            // from two places.
            var assemblies = platform
                .Concat(Directory.Exists(program) ? Directory.GetFiles(program, "*.dll") : [])
                .DistinctBy(Path.GetFileName)
                .ToList();
            // No preprocessor symbols are passed, so code under an #if is parsed only when its
            // condition holds with none defined.
            var parsing = new CSharpParseOptions(LanguageVersion.Latest);
            foreach (var folder in Directory.GetDirectories(Repository.PathOf("src")))
            {
                var project = Path.GetFileName(folder);
                var built = Repository.PathOf($"artifacts/bin/{project}/{configuration}");
                // A project without the battle library in its output cannot use the row type, so
                // it is left out. A project that was not built is passed over in the same way,
                // which is why the method ends with an assertion.
                if (!File.Exists(Path.Combine(built, "Ostrel.BattleLogic.dll")))
                    continue;
                // The build writes the implicit global usings under obj. Without them, names from
                // those namespaces would not bind in the source, and calls that do not bind are
                // not counted.
                var usings = Directory.GetFiles(
                    Repository.PathOf($"artifacts/obj/{project}/{configuration}"),
                    $"{project}.GlobalUsings.g.cs"
                );
                // The obj folder is filtered out and the one generated file that is needed is
                // added by hand. Each tree is given its path relative to the repository, which At
                // shows to the reader and Key uses to tell locals of different files apart.
                var trees = Directory
                    .GetFiles(folder, "*.cs", SearchOption.AllDirectories)
                    .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                    .Concat(usings)
                    .Select(file =>
                        CSharpSyntaxTree.ParseText(
                            File.ReadAllText(file),
                            parsing,
                            Path.GetRelativePath(Repository.Root, file)
                        )
                    );
                // The project's own assembly is left out, so that its types come only from the
                // source being compiled. The other projects come in as assemblies, so their
                // members carry no syntax here until SourceOf finds it.
                var references = assemblies
                    .Where(file => Path.GetFileNameWithoutExtension(file) != project)
                    .Select(file => MetadataReference.CreateFromFile(file));
                // Nothing is emitted from these compilations; they serve to bind names and
                // operations. The nullable and unsafe options let the source bind as it is
                // written.
                _compilations.Add(
                    CSharpCompilation.Create(
                        project,
                        trees,
                        references,
                        new(
                            OutputKind.DynamicallyLinkedLibrary,
                            nullableContextOptions: NullableContextOptions.Enable,
                            allowUnsafe: true
                        )
                    )
                );
            }
            // If a path were wrong or the client not built, the list could be empty and the walk
            // would report nothing unknown. This makes it fail instead.
            Assert.Contains(_compilations, compilation => compilation.AssemblyName == "Vorlund.Client");
        }

        // Every simple name by its text, so that the callers of a method and the writes of a field are found by
        // binding only the names that could be them.
        void Index()
        {
            // One pass over all nodes replaces a search through every tree for each symbol. Names
            // are kept by text alone, because binding them all here would cost far more than
            // binding the few that are asked for later.
            foreach (var tree in _compilations.SelectMany(compilation => compilation.SyntaxTrees))
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is SimpleNameSyntax name)
                {
                    // ValueText leaves out the @ of an escaped identifier, so it agrees with the
                    // symbol's Name that Uses and Written look up.
                    var text = name.Identifier.ValueText;
                    if (!_names.TryGetValue(text, out var list))
                        _names[text] = list = [];
                    list.Add(name);
                }
                else if (node is ImplicitObjectCreationExpressionSyntax or ConstructorInitializerSyntax)
                    _unnamedCalls.Add(node);
            }
        }

        /// <summary>
        /// Gets the model for the tree that a node belongs to. The node must come from one of the
        /// compilations of this walk, since First throws when none contains its tree.
        /// </summary>
        SemanticModel Model(SyntaxNode node)
        {
            if (!_models.TryGetValue(node.SyntaxTree, out var model))
            {
                var compilation = _compilations.First(compilation => compilation.ContainsSyntaxTree(node.SyntaxTree));
                _models[node.SyntaxTree] = model = compilation.GetSemanticModel(node.SyntaxTree);
            }
            return model;
        }

        /// <summary>
        /// Gives null for syntax that has no operation. Roslyn's C# operations have no node for
        /// parentheses or the null-forgiving mark, so these are taken off first: "(row)!" becomes
        /// "(row)" and then "row", which does have one.
        /// </summary>
        IOperation? Operation(SyntaxNode node)
        {
            while (
                node
                    is ParenthesizedExpressionSyntax
                        or PostfixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.SuppressNullableWarningExpression }
            )
                node = node is ParenthesizedExpressionSyntax inner
                    ? inner.Expression
                    : ((PostfixUnaryExpressionSyntax)node).Operand;
            return Model(node).GetOperation(node);
        }

        static string At(SyntaxNode node) =>
            $"{node.SyntaxTree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";

        /// <summary>
        /// Names the nearest declaration around a node, or the node itself if it is one. A
        /// constructor of Shop reads "Shop.new", and a field declaration goes by its first
        /// variable. A local function is a statement, not a member, so what lies in it is named
        /// after the method around it.
        /// </summary>
        static string MemberOf(SyntaxNode node) =>
            node.AncestorsAndSelf().OfType<MemberDeclarationSyntax>().FirstOrDefault() switch
            {
                BaseTypeDeclarationSyntax type => type.Identifier.ValueText,
                { } member =>
                    $"{member.FirstAncestorOrSelf<BaseTypeDeclarationSyntax>()?.Identifier.ValueText}.{
                    member switch
                    {
                        MethodDeclarationSyntax method => method.Identifier.ValueText,
                        PropertyDeclarationSyntax property => property.Identifier.ValueText,
                        ConstructorDeclarationSyntax => "new",
                        FieldDeclarationSyntax field => field.Declaration.Variables[0].Identifier.ValueText,
                        IndexerDeclarationSyntax => "this[]",
                        _ => member.Kind().ToString(),
                    }
                }",
                null => Path.GetFileName(node.SyntaxTree.FilePath),
            };

        /// <summary>
        /// Symbols are compared by these strings, because the same member is a different object in
        /// each compilation. Members use their documentation id, with type arguments dropped.
        /// Locals and lambdas have none, so their file and position stand for them. A parameter is
        /// its owner's key and its place, so the second one ends in "#1".
        /// </summary>
        static string Key(ISymbol symbol) =>
            symbol switch
            {
                IParameterSymbol parameter => $"{Key(parameter.ContainingSymbol)}#{parameter.Ordinal}",
                ILocalSymbol or IRangeVariableSymbol =>
                    $"{symbol.Name}@{symbol.Locations[0].SourceTree?.FilePath}:{
                    symbol.Locations[0].SourceSpan.Start
                }",
                IMethodSymbol { MethodKind: MethodKind.AnonymousFunction or MethodKind.LocalFunction } =>
                    $"{symbol.Name}@{symbol.Locations[0].SourceTree?.FilePath}:{symbol.Locations[0].SourceSpan.Start}",
                _ => symbol.OriginalDefinition.GetDocumentationCommentId() ?? symbol.ToDisplayString(),
            };

        // A symbol of another project's assembly, as that project's source declares it.
        ISymbol? SourceOf(ISymbol symbol)
        {
            // A constructed generic member is taken back to its definition first, since only that
            // has an id that can be found in another compilation.
            symbol = symbol.OriginalDefinition;
            if (symbol.DeclaringSyntaxReferences.Length > 0)
                return symbol;
            // A parameter has no documentation id of its own. Its owner is found in the source
            // instead, and the parameter at the same place is taken from it.
            if (symbol is IParameterSymbol parameter)
                return SourceOf(parameter.ContainingSymbol) switch
                {
                    IMethodSymbol method when method.Parameters.Length > parameter.Ordinal => method.Parameters[
                        parameter.Ordinal
                    ],
                    IPropertySymbol indexer when indexer.Parameters.Length > parameter.Ordinal => indexer.Parameters[
                        parameter.Ordinal
                    ],
                    _ => null,
                };
            // Null means that none of the compiled projects declares the symbol. Callers take that
            // as a sign that a method is the platform's or a library's, and judge it by what it is
            // given instead of by its body.
            var id = symbol.GetDocumentationCommentId();
            var compilation = _compilations.FirstOrDefault(compilation =>
                compilation.AssemblyName == symbol.ContainingAssembly?.Name
            );
            return id is null || compilation is null
                ? null
                : DocumentationCommentId.GetFirstSymbolForDeclarationId(id, compilation);
        }

        /// <summary>
        /// Compares by name because each compilation has its own symbol for the same type. A
        /// nullable value type counts as the type inside it.
        /// </summary>
        static bool IsType(ITypeSymbol? type, string name) =>
            type?.OriginalDefinition.ToDisplayString() == name
            || type is INamedTypeSymbol { TypeArguments.Length: 1, IsValueType: true } nullable
                && nullable.ConstructedFrom.SpecialType == SpecialType.System_Nullable_T
                && IsType(nullable.TypeArguments[0], name);

        // A row, or anything that holds rows: a list, an array, a map's values, a pair.
        static bool HoldsRows(ITypeSymbol? type, int depth = 0) =>
            depth < 4
            && type switch
            {
                null => false,
                IArrayTypeSymbol array => HoldsRows(array.ElementType, depth + 1),
                INamedTypeSymbol { TypeKind: TypeKind.Delegate } => false,
                INamedTypeSymbol named => IsType(named, RowType)
                    || named.TypeArguments.Any(argument => HoldsRows(argument, depth + 1))
                    || named.IsTupleType && named.TupleElements.Any(element => HoldsRows(element.Type, depth + 1)),
                _ => false,
            };

        /// <summary>
        /// Decides in rising order of cost: the bare name first, then the bound call, then the
        /// owner's type. A call that gets through is either recorded at its own place or handed to
        /// ReadThrough, to be recorded at its callers.
        /// </summary>
        void ReadColumns(InvocationExpressionSyntax call)
        {
            // The three forms are "row.GetValue(...)", "row?.GetValue(...)" and a plain
            // "GetValue(...)" inside the type itself. A callee of another form has no name to
            // compare and gives an empty one, which neither set contains.
            var name = call.Expression switch
            {
                MemberAccessExpressionSyntax access => access.Name.Identifier.ValueText,
                MemberBindingExpressionSyntax binding => binding.Name.Identifier.ValueText,
                SimpleNameSyntax simple => simple.Identifier.ValueText,
                _ => "",
            };
            if (!ColumnReads.Contains(name) && !RecordColumnReads.Contains(name))
                return;
            if (Operation(call) is not IInvocationOperation read || read.Arguments.Length == 0)
                return;
            // Other types may have methods with these names, so the type that declares the method
            // has the last word.
            var owner = read.TargetMethod.ContainingType;
            var fromRow = ColumnReads.Contains(name) && IsType(owner, RowType);
            var fromRecord = RecordColumnReads.Contains(name) && IsType(owner, RecordType);
            if (!fromRow && !fromRecord)
                return;
            Calls++;
            // A read from a row has the row as its receiver and the column as its first argument.
            // A read through a record names the table first and the column second, so just one of
            // row and table is set from here on.
            var row = fromRow ? Receiver(read) : null;
            var table = fromRow ? null : Argument(read, 0);
            var column = Argument(read, fromRow ? 0 : 1);
            var via = fromRow ? Via(row) : "record";
            // When table and column are both parameters, tracing them apart would mix the callers.
            // With Show("A", "x") and Show("B", "y") that would give A.x, A.y, B.x and B.y,
            // although only A.x and B.y are read. ReadThrough takes both from the same call and so
            // keeps the pairs.
            if (
                TableParameter(row, table) is var (tableOrdinal, isRow)
                && Unwrapped(column) is IParameterReferenceOperation { Parameter: var named }
                && named.Ordinal != tableOrdinal
                && named.ContainingSymbol is IMethodSymbol { MethodKind: not MethodKind.AnonymousFunction } helper
            )
            {
                ReadThrough(helper, tableOrdinal, isRow, named.Ordinal, via, []);
                return;
            }
            // Here table and column do not depend on the same callers, so each is traced by itself
            // and Record combines the results.
            Record(
                At(call),
                via,
                fromRow ? Rows(row) : Texts(table).Select(text => new Origin(text.Value, text.Unknown)),
                Texts(column)
            );
        }

        /// <summary>
        /// A table and a column make a read only when both are known, and what is unknown on either
        /// side is noted by itself. An origin marked as made has neither table nor trail, so it
        /// adds nothing to either list.
        /// </summary>
        void Record(string where, string via, IEnumerable<Origin> tables, IEnumerable<Text> columns)
        {
            // The sequences are lazy and are gone through more than once below, so they are traced
            // a single time into lists.
            var (origins, names) = (tables.ToList(), columns.ToList());
            foreach (var name in names.Where(name => name.Unknown is not null))
                Unknown.Add(new(where, name.Unknown!));
            foreach (var origin in origins.Where(origin => origin.Unknown is not null))
                Unknown.Add(new(where, origin.Unknown!));
            // Any of the tables can meet any of the columns, so each pair is recorded. Two tables
            // and one column give two reads. Empty names are dropped.
            foreach (var table in origins.Where(origin => origin.Table is not null).Select(origin => origin.Table!))
            foreach (var name in names.Where(name => name.Value is { Length: > 0 }))
                Reads.Add(new(table, name.Value!, where, via));
        }

        // A helper that takes the row, or the table's name, and the column as two of its parameters: each caller
        // pairs its own table with its own column, and a caller that only hands its own on is followed in turn.
        (int Ordinal, bool IsRow)? TableParameter(IOperation? row, IOperation? table) =>
            Unwrapped(row ?? table) switch
            {
                IParameterReferenceOperation
                {
                    // A lambda's parameter is left out, because a lambda has no callers that the
                    // index could find by name. RowsHandedTo deals with those.
                    Parameter.ContainingSymbol: IMethodSymbol { MethodKind: not MethodKind.AnonymousFunction }
                } parameter => (parameter.Parameter.Ordinal, row is not null),
                IInvocationOperation call
                    when IsLookUp(call.TargetMethod)
                        && Unwrapped(TableArgument(call))
                            is IParameterReferenceOperation
                            {
                                // This is a row looked up in place, as in Row(table,
                                // id).GetValue(column), where the parameter is the table's name
                                // and not the row. The false in the result tells ReadThrough to
                                // trace it with Texts.
                                Parameter.ContainingSymbol: IMethodSymbol
                                {
                                    MethodKind: not MethodKind.AnonymousFunction
                                }
                            } parameter => (parameter.Parameter.Ordinal, false),
                _ => null,
            };

        /// <summary>
        /// Records the read once for each caller of the helper. The flag isRow says whether the
        /// parameter at tableOrdinal is the row itself or the name of its table. The set seen goes
        /// along the whole descent, so helpers that call each other are each followed once and the
        /// recursion ends.
        /// </summary>
        void ReadThrough(
            IMethodSymbol helper,
            int tableOrdinal,
            bool isRow,
            int columnOrdinal,
            string via,
            HashSet<string> seen
        )
        {
            if (SourceOf(helper) is not IMethodSymbol declared || !seen.Add(Key(declared)))
                return;
            // Only real calls have arguments to pair. A place that hands the helper on as a method
            // group says nothing about table or column, so it is left out.
            var calls = Uses(declared).Where(use => use.Call is not null).ToList();
            // A helper that nobody calls would otherwise vanish from the results although its read
            // was counted. It is noted at its declaration.
            if (calls.Count == 0)
                Unknown.Add(
                    new(
                        At(declared.DeclaringSyntaxReferences[0].GetSyntax()),
                        $"{MemberOf(declared.DeclaringSyntaxReferences[0].GetSyntax())}: no caller in the source names its table and column"
                    )
                );
            foreach (var use in calls)
            {
                var (table, column) = (Passed(use.Call!, tableOrdinal), Passed(use.Call!, columnOrdinal));
                // A caller that passes on two of its own parameters knows no more than the helper
                // did, so its callers are asked in turn. Both must belong to the same method, or
                // no single call further out could supply the pair.
                if (
                    Unwrapped(table) is IParameterReferenceOperation { Parameter: var outerTable }
                    && Unwrapped(column) is IParameterReferenceOperation { Parameter: var outerColumn }
                    && outerTable.ContainingSymbol
                        is IMethodSymbol { MethodKind: not MethodKind.AnonymousFunction } outer
                    && SymbolEqualityComparer.Default.Equals(outer, outerColumn.ContainingSymbol)
                )
                {
                    ReadThrough(outer, outerTable.Ordinal, isRow, outerColumn.Ordinal, via, seen);
                    continue;
                }
                // The recorded place is the caller's, since that is where the table and the column
                // are named.
                Record(
                    At(use.Syntax),
                    via,
                    isRow ? Rows(table) : Texts(table).Select(text => new Origin(text.Value, text.Unknown)),
                    Texts(column)
                );
            }
        }

        /// <summary>
        /// Goes by the parameter's place and not by the order of writing, which named arguments can
        /// change. Gives null when no argument belongs to that parameter.
        /// </summary>
        static IOperation? Argument(IInvocationOperation call, int ordinal) =>
            call.Arguments.FirstOrDefault(argument => argument.Parameter?.Ordinal == ordinal)?.Value;

        /// <summary>
        /// In Roslyn's operations an extension method has no instance, and what stands before the
        /// dot is its argument 0. For any other static method there is no receiver, and the result
        /// is null.
        /// </summary>
        static IOperation? Receiver(IInvocationOperation call) =>
            call.Instance ?? (call.TargetMethod.IsExtensionMethod ? Argument(call, 0) : null);

        // How the reading code holds the row.
        string Via(IOperation? receiver) =>
            Unwrapped(receiver) switch
            {
                IInvocationOperation call when IsLookUp(call.TargetMethod) => "looked up in place",
                IInvocationOperation => "helper",
                ILocalReferenceOperation local => local
                    .Local.DeclaringSyntaxReferences.FirstOrDefault()
                    ?.GetSyntax() switch
                {
                    ForEachStatementSyntax => "loop",
                    SingleVariableDesignationSyntax designation
                        when designation.FirstAncestorOrSelf<StatementSyntax>() is ForEachVariableStatementSyntax =>
                        "loop",
                    _ => "local",
                },
                IParameterReferenceOperation parameter
                    when Model(parameter.Syntax).GetSymbolInfo(parameter.Syntax).Symbol is IRangeVariableSymbol =>
                    "loop",
                IParameterReferenceOperation parameter => parameter.Parameter.ContainingSymbol
                    is IMethodSymbol { MethodKind: MethodKind.AnonymousFunction }
                    ? "lambda"
                    : "parameter",
                IFieldReferenceOperation => "field",
                IPropertyReferenceOperation { Property.IsIndexer: true } => "list",
                IPropertyReferenceOperation => "property",
                IArrayElementReferenceOperation => "list",
                { } other => other.Kind.ToString(),
                null => "unknown",
            };

        /// <summary>
        /// Takes off what does not change where a value comes from: conversions, also those the
        /// compiler adds, and the placeholder inside "?.". In "row?.GetValue(...)" the receiver is
        /// such a placeholder, and it is replaced by "row". It loops because one can hide another,
        /// and it gives null for null.
        /// </summary>
        IOperation? Unwrapped(IOperation? operation)
        {
            while (true)
            {
                switch (operation)
                {
                    case IConversionOperation conversion:
                        operation = conversion.Operand;
                        break;
                    case IConditionalAccessInstanceOperation instance:
                        operation = AccessOf(instance)?.Operation;
                        break;
                    default:
                        return operation;
                }
            }
        }

        /// <summary>
        /// Climbs to the "?." that the placeholder belongs to. In "a?.B?.C" the placeholder before
        /// B lies in the left side of the inner access, so that one is passed over. The outer
        /// access has it in its right side and is the match, which leads to "a".
        /// </summary>
        static IConditionalAccessOperation? AccessOf(IConditionalAccessInstanceOperation instance)
        {
            IOperation child = instance;
            for (var parent = instance.Parent; parent is not null; (child, parent) = (parent, parent.Parent))
            {
                if (parent is IConditionalAccessOperation access && access.WhenNotNull == child)
                    return access;
            }
            return null;
        }

        /// <summary>
        /// Goes by name and a string parameter alone, whatever type declares the method. A match is
        /// not followed into its body, because its first text argument already names the table, so
        /// a new look-up method has to be listed in LookUps to count as one.
        /// </summary>
        static bool IsLookUp(IMethodSymbol method) =>
            LookUps.Contains(method.Name)
            && method.Parameters.Any(parameter => parameter.Type.SpecialType == SpecialType.System_String);

        /// <summary>
        /// Picks the argument by its parameter's type, so a key or flag that stands before the
        /// table's name does no harm.
        /// </summary>
        static IOperation? TableArgument(IInvocationOperation call) =>
            call
                .Arguments.FirstOrDefault(argument => argument.Parameter?.Type.SpecialType == SpecialType.System_String)
                ?.Value;

        // The tables that the rows of a value come from.
        IEnumerable<Origin> Rows(IOperation? operation)
        {
            // The order of the cases matters where one form is a special kind of another: a new
            // row comes before other creations, and query variables and bound parameters come
            // before plain parameters.
            switch (Unwrapped(operation))
            {
                // These give no row, and that is no gap in the trail. For "row ?? throw ..." only
                // the left side counts, and a null literal in one branch adds nothing unknown.
                case null:
                case ILiteralOperation:
                case IDefaultValueOperation:
                case IInstanceReferenceOperation:
                case IThrowOperation:
                    return [];
                // Nothing is evaluated, so both branches count and the row may come from either
                // one's table.
                case IConditionalOperation choice:
                    return Rows(choice.WhenTrue).Concat(Rows(choice.WhenFalse));
                case ICoalesceOperation coalesce:
                    return Rows(coalesce.Value).Concat(Rows(coalesce.WhenNull));
                case ISwitchExpressionOperation choice:
                    return choice.Arms.SelectMany(arm => Rows(arm.Value));
                // The value of "a?.B" is its right side. The placeholder in there leads back to
                // "a" through Unwrapped when the trail goes on.
                case IConditionalAccessOperation access:
                    return Rows(access.WhenNotNull);
                // A row made in code belongs to no table. The marked origin still counts as
                // something found, which keeps the callers from reporting that nothing gives the
                // symbol a row.
                case IObjectCreationOperation creation when IsType(creation.Type, RowType):
                    return [new(null, null, Made: true)];
                // A container holds what its constructor is given and what its initializer puts
                // in. For "new List<T>(rows) { row }" both are followed, and a capacity given as a
                // number adds nothing.
                case IObjectCreationOperation creation:
                    return Rows(creation.Initializer)
                        .Concat(creation.Arguments.SelectMany(argument => Rows(argument.Value)));
                case IObjectOrCollectionInitializerOperation initializer:
                    return initializer.Initializers.SelectMany(Rows);
                case ISimpleAssignmentOperation assignment:
                    return Rows(assignment.Value);
                case IArrayCreationOperation array:
                    return Rows(array.Initializer);
                case IArrayInitializerOperation initializer:
                    return initializer.ElementValues.SelectMany(Rows);
                case ICollectionExpressionOperation collection:
                    return collection.Elements.SelectMany(Rows);
                case ISpreadOperation spread:
                    return Rows(spread.Operand);
                // A tuple often pairs a row with a key. Only the parts that can hold rows are
                // followed, as the key would otherwise end as an unknown row.
                case ITupleOperation tuple:
                    return tuple.Elements.Where(element => HoldsRows(element.Type)).SelectMany(Rows);
                case IArrayElementReferenceOperation element:
                    return Rows(element.ArrayReference);
                case IAwaitOperation wait:
                    return Rows(wait.Operation);
                case IInvocationOperation call:
                    return RowsOfCall(call);
                case IPropertyReferenceOperation property:
                    return RowsOfProperty(property);
                // A field's rows are those that any write in the source gives it, whichever method
                // runs first. The result is kept under the field, so later reads of it cost
                // nothing.
                case IFieldReferenceOperation field:
                    return Remembered(
                        field.Field,
                        () => RowsWritten(SourceOf(field.Field) ?? field.Field, field.Syntax)
                    );
                case ILocalReferenceOperation local:
                    return Remembered(local.Local, () => RowsOfLocal(local.Local));
                // Roslyn presents a query's range variable as a parameter. Only the symbol behind
                // the syntax tells them apart, so this must be asked before the parameter cases,
                // which would look for callers.
                case IParameterReferenceOperation parameter
                    when Model(parameter.Syntax).GetSymbolInfo(parameter.Syntax).Symbol is IRangeVariableSymbol range:
                    return Remembered(range, () => RowsOfRange(range));
                // Inside a followed helper call the argument of that call is the exact answer.
                // Only without one does the next case gather the arguments of all callers.
                case IParameterReferenceOperation parameter when TryBound(parameter.Parameter, Rows, out var bound):
                    return bound;
                case IParameterReferenceOperation parameter:
                    return Remembered(parameter.Parameter, () => RowsOfParameter(parameter.Parameter));
                // Any form that the cases above do not know ends the trail with its source text,
                // so that it shows up in Unknown and is not lost.
                case { } other:
                    return [new(null, $"{MemberOf(other.Syntax)}: a row from {other.Syntax}")];
            }
        }

        /// <summary>
        /// A flow carries a value or, for a positional record's property, the constructor parameter
        /// that fills it. In the second case the callers of that constructor are searched for the
        /// row.
        /// </summary>
        IEnumerable<Origin> RowsOf(Flow flow) =>
            flow.Value is { } value ? Rows(value) : Remembered(flow.Parameter!, () => RowsOfParameter(flow.Parameter!));

        /// <summary>
        /// Used where a symbol is known only by its writes. If they lead to nothing, the reading
        /// place becomes the end of the trail, so an unset field is reported and not silently
        /// dropped.
        /// </summary>
        IEnumerable<Origin> RowsWritten(ISymbol symbol, SyntaxNode at)
        {
            var found = Written(symbol).SelectMany(RowsOf).ToList();
            return found.Count > 0
                ? found
                : [new(null, $"{MemberOf(at)}: nothing in the source gives '{symbol.Name}' a row")];
        }

        /// <summary>
        /// The counterpart of RowsOf for names. It keeps nothing under the parameter's own key,
        /// because its callers already keep the result under the symbol that was written.
        /// </summary>
        IEnumerable<Text> TextsOf(Flow flow) =>
            flow.Value is { } value ? Texts(value) : TextsOfParameter(flow.Parameter!);

        /// <summary>
        /// Tries the most certain answer first: a look-up that names its table, then a clone, then
        /// the body of a method in the source. Only a call without such a body is judged by its
        /// inputs.
        /// </summary>
        IEnumerable<Origin> RowsOfCall(IInvocationOperation call)
        {
            var method = call.TargetMethod;
            if (IsLookUp(method))
                return Texts(TableArgument(call)).Select(text => new Origin(text.Value, text.Unknown));
            // A copy has the table of the row it was made from, so the trail goes on at the
            // original.
            if (method.Name == nameof(DataDynamic.Clone) && IsType(method.ContainingType, RowType))
                return Rows(call.Instance);
            // Without a body, as for an interface's or abstract method, the call falls through and
            // is treated like the platform's below.
            if (SourceOf(method) is IMethodSymbol declared && Body(declared) is { } body)
            {
                // Without a string parameter the answer is taken to be the same for each call and
                // is kept. With one it depends on the call: for Find("Hero"), whose body returns
                // Row(table, id), Bound holds "Hero" for the parameter while the body is traced,
                // and the row comes from Hero.
                if (!declared.Parameters.Any(parameter => parameter.Type.SpecialType == SpecialType.System_String))
                    return Remembered(declared, () => Returned(body).SelectMany(Rows));
                // A helper that is told its table finds, for this call, a row of the table that this call names.
                return Bound(declared, call.Arguments, () => Returned(body).SelectMany(Rows).ToList());
            }
            // A call of the platform's, such as a query or a list's own: its rows are those it was given.
            return Rows(call.Instance)
                .Concat(
                    call.Arguments.SelectMany(argument =>
                        Unwrapped(argument.Value)
                            is IDelegateCreationOperation { Target: IAnonymousFunctionOperation lambda }
                            ? (HoldsRows(lambda.Symbol.ReturnType) ? Returned(lambda.Body).SelectMany(Rows) : [])
                        : HoldsRows(argument.Value.Type) ? Rows(argument.Value)
                        : []
                    )
                );
        }

        /// <summary>
        /// Distinguishes three kinds: a property with a getter body is traced through what it
        /// returns, an automatic one through its writes, and one of the platform's, such as an
        /// indexer or a pair's value, through the object it is read from.
        /// </summary>
        IEnumerable<Origin> RowsOfProperty(IPropertyReferenceOperation reference)
        {
            if (SourceOf(reference.Property) is IPropertySymbol property && GetterBody(property) is { } getter)
                return Remembered(property, () => Returned(getter).SelectMany(Rows));
            // The property is declared in the source but its getter has no body, so it can hold
            // only what is assigned to it.
            if (reference.Property.DeclaringSyntaxReferences.Length > 0 || SourceOf(reference.Property) is not null)
                return Remembered(
                    reference.Property,
                    () => RowsWritten(SourceOf(reference.Property)!, reference.Syntax)
                );
            // A collection's indexer or its values, a pair's value.
            return reference.Instance is { } instance && HoldsRows(instance.Type)
                ? Rows(instance)
                : [new(null, $"{MemberOf(reference.Syntax)}: a row from {reference.Property.ToDisplayString()}")];
        }

        // "from row in ...", "join row in ..." and "let row = ...".
        IEnumerable<Origin> RowsOfRange(IRangeVariableSymbol range) =>
            range.DeclaringSyntaxReferences.Select(reference => reference.GetSyntax()).FirstOrDefault() switch
            {
                FromClauseSyntax from => Rows(Operation(from.Expression)),
                JoinClauseSyntax join => Rows(Operation(join.InExpression)),
                LetClauseSyntax let => Rows(Operation(let.Expression)),
                { } other => [new(null, $"{MemberOf(other)}: a row of a query's {other.Kind()}")],
                null => [new(null, $"{range.Name}: a row of a query")],
            };

        /// <summary>
        /// Joins what the declaration gives the local with all later writes to it. The order of
        /// statements is not considered, so a local that is set twice has the origins of both.
        /// </summary>
        IEnumerable<Origin> RowsOfLocal(ILocalSymbol local)
        {
            var declared = local.DeclaringSyntaxReferences[0].GetSyntax();
            var found = new List<Origin>();
            switch (declared)
            {
                case VariableDeclaratorSyntax { Initializer: { } initializer }:
                    found.AddRange(Rows(Operation(initializer.Value)));
                    break;
                // The loop variable holds the elements of the collection, and a collection is
                // traced as the source of its elements, so both have the same origins.
                case ForEachStatementSyntax loop:
                    found.AddRange(Rows(Operation(loop.Expression)));
                    break;
                case SingleVariableDesignationSyntax designation:
                    found.AddRange(RowsOfDesignation(designation));
                    break;
            }
            // Needed even after an initializer was found: a list declared empty gets its rows from
            // the Add calls further down, and a local can be assigned again in a branch.
            found.AddRange(AssignedInScope(local, declared).SelectMany(RowsOf));
            return found.Count == 0 ? [new(null, $"{MemberOf(declared)}: nothing gives '{local.Name}' a row")] : found;
        }

        // "foreach (var (key, row) in ...)", "is { } row", "TryGetValue(key, out var row)".
        IEnumerable<Origin> RowsOfDesignation(SyntaxNode designation)
        {
            // Goes outward from the variable, and the nearest construct that is recognized tells
            // what it was taken from.
            foreach (var node in designation.Ancestors())
            {
                switch (node)
                {
                    case ForEachVariableStatementSyntax loop:
                        return Rows(Operation(loop.Expression));
                    // In "Find(id) is { } row" the variable is the tested value itself, so the
                    // trail goes on at Find(id).
                    case IsPatternExpressionSyntax test:
                        return Rows(Operation(test.Expression));
                    case SwitchExpressionSyntax choice:
                        return Rows(Operation(choice.GoverningExpression));
                    case SwitchStatementSyntax choice:
                        return Rows(Operation(choice.Expression));
                    // The whole right side is traced, not only the part at the variable's
                    // position. Parts of a tuple that cannot hold rows drop out in Rows.
                    case AssignmentExpressionSyntax assignment:
                        return Rows(Operation(assignment.Right));
                    // For "map.TryGetValue(key, out var row)" the row is one that the map holds,
                    // so the trail goes on at the map. This is assumed only of methods declared
                    // outside this compilation; one declared in it could take the row from
                    // anywhere and ends the trail.
                    case ArgumentSyntax { Parent.Parent: InvocationExpressionSyntax call }:
                        return
                            Operation(call)
                                is IInvocationOperation { TargetMethod.DeclaringSyntaxReferences.Length: 0 } found
                            ? Rows(found.Instance)
                            : [new(null, $"{MemberOf(call)}: a row given out by {call.Expression}")];
                    // No known form was met within the statement, so the search stops here. The
                    // loop and switch cases must stay above this one, as they are statements as
                    // well.
                    case StatementSyntax:
                        return [new(null, $"{MemberOf(node)}: a row taken apart here")];
                }
            }
            return [];
        }

        /// <summary>
        /// A parameter holds what its callers pass, so the trail goes to each of them. A lambda has
        /// no callers by name and is judged by the call that it is handed to.
        /// </summary>
        IEnumerable<Origin> RowsOfParameter(IParameterSymbol parameter)
        {
            if (parameter.ContainingSymbol is IMethodSymbol { MethodKind: MethodKind.AnonymousFunction } lambda)
                return RowsHandedTo(lambda.DeclaringSyntaxReferences[0].GetSyntax(), parameter.Ordinal);
            // The owner is not declared in the compiled projects, so there are no callers to
            // search.
            if (SourceOf(parameter) is not IParameterSymbol declared)
                return [new(null, $"{parameter.ContainingSymbol.Name}: a row passed in from outside the source")];
            var found = new List<Origin>();
            foreach (var use in Uses(declared.ContainingSymbol))
            {
                // A direct call shows its argument. Where the method is only named, as in
                // "rows.Select(Describe)", the row comes from whatever receives the delegate, just
                // as for a lambda.
                if (use.Call is { } call)
                    found.AddRange(Rows(Passed(call, declared.Ordinal)));
                else
                    found.AddRange(RowsHandedTo(use.Syntax, declared.Ordinal));
            }
            // With no origin at all, the parameter's own declaration is reported as the end of the
            // trail.
            var where = declared.DeclaringSyntaxReferences[0].GetSyntax();
            return found.Count == 0
                ? [new(null, $"{MemberOf(where)}: no caller in the source passes '{parameter.Name}'")]
                : found;
        }

        // A lambda or method handed to a call. A call of the platform's, such as a query, hands it the rows that it
        // was given; a method of the source hands it what it passes where it calls the delegate.
        IEnumerable<Origin> RowsHandedTo(SyntaxNode function, int ordinal)
        {
            // The nearest argument around the function is the one that hands it over. The parent
            // of its argument list is then the call or creation that receives it.
            var argument = function.FirstAncestorOrSelf<ArgumentSyntax>();
            var arguments = argument?.Parent?.Parent switch
            {
                InvocationExpressionSyntax call when Operation(call) is IInvocationOperation found => (
                    found.TargetMethod,
                    found.Arguments
                ),
                BaseObjectCreationExpressionSyntax creation
                    when Operation(creation) is IObjectCreationOperation { Constructor: { } constructor } found => (
                    constructor,
                    found.Arguments
                ),
                _ => default((IMethodSymbol, System.Collections.Immutable.ImmutableArray<IArgumentOperation>)?),
            };
            // The function is not an argument of a call that can be bound, for instance because it
            // is assigned to a field. Who calls it later is not followed, so the trail ends.
            if (arguments is not var (method, given))
                return [new(null, $"{MemberOf(function)}: a row handed to a delegate that is kept")];
            // The source of the receiving method is not at hand. Its behaviour is judged like a
            // query's: the lambda is given the elements of what the call works on.
            if (SourceOf(method) is null)
                return RowsGivenWith(Operation(argument!.Parent!.Parent!), argument);
            // For a method of the source its own code can be read. The parameter that takes the
            // delegate is found first, then the places where that delegate is called.
            var holder = given.FirstOrDefault(other => other.Syntax == argument)?.Parameter;
            return holder is not null && SourceOf(holder) is IParameterSymbol declared
                ? Remembered(declared, () => PassedToDelegate(declared, ordinal))
                : [new(null, $"{MemberOf(function)}: a row handed to {method.Name} by a delegate")];
        }

        // The rows that a call of the platform's is given beside a delegate.
        IEnumerable<Origin> RowsGivenWith(IOperation? call, ArgumentSyntax handed) =>
            call is IInvocationOperation invoked
                ? Rows(invoked.Instance)
                    .Concat(
                        invoked
                            .Arguments.Where(other => other.Syntax != handed && HoldsRows(other.Value.Type))
                            .SelectMany(other => Rows(other.Value))
                    )
                : [];

        // What a method passes to a delegate that it was given, where it calls it or a field that keeps it.
        IEnumerable<Origin> PassedToDelegate(IParameterSymbol delegateParameter, int ordinal)
        {
            // The search covers the whole type and not just the method, because a constructor
            // often stores a delegate that another method calls. All parts of a partial type are
            // included.
            var type = delegateParameter.ContainingSymbol.ContainingType;
            var declarations = type.DeclaringSyntaxReferences.Select(reference => reference.GetSyntax()).ToList();
            // The keys under which the delegate can be called: the parameter first, then each
            // field, property or local that is given it directly.
            var holders = new HashSet<string> { Key(delegateParameter) };
            foreach (var declaration in declarations)
            foreach (var node in declaration.DescendantNodes())
            {
                var (target, value) = node switch
                {
                    AssignmentExpressionSyntax assignment => ((SyntaxNode)assignment.Left, assignment.Right),
                    VariableDeclaratorSyntax { Initializer: { } initializer } => (node, initializer.Value),
                    PropertyDeclarationSyntax { Initializer: { } initializer } => (node, initializer.Value),
                    _ => (null!, null!),
                };
                // Only a plain handing over counts, where the value is this very parameter. A
                // delegate wrapped in a new lambda does not make its target a holder.
                if (
                    value is null
                    || Model(value).GetSymbolInfo(value).Symbol is not IParameterSymbol kept
                    || Key(kept) != Key(delegateParameter)
                )
                    continue;
                // An assignment's target is an expression that refers to a symbol, whereas a
                // declaration introduces one. Roslyn has a different question for each.
                var keeper = target is ExpressionSyntax expression
                    ? Model(target).GetSymbolInfo(expression).Symbol
                    : Model(target).GetDeclaredSymbol(target);
                if (keeper is not null)
                    holders.Add(Key(keeper));
            }
            var found = new List<Origin>();
            foreach (var declaration in declarations)
            foreach (var call in declaration.DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                // A delegate is called as "d(row)" or "d.Invoke(row)", and in the second form the
                // holder is what stands before Invoke.
                var callee = call.Expression
                    is MemberAccessExpressionSyntax { Name.Identifier.ValueText: "Invoke" } access
                    ? access.Expression
                    : call.Expression;
                // In "d?.Invoke(row)" the callee is only ".Invoke", and the delegate stands to the
                // left of the question mark.
                if (
                    callee is MemberBindingExpressionSyntax
                    && call.Parent is ConditionalAccessExpressionSyntax conditional
                )
                    callee = conditional.Expression;
                if (
                    Model(callee).GetSymbolInfo(callee).Symbol is { } symbol
                    && holders.Contains(Key(symbol))
                    && Operation(call) is IInvocationOperation invoked
                )
                    found.AddRange(Rows(Argument(invoked, ordinal)));
            }
            // A delegate handed on to a call of the platform's, such as a query, is given the rows that the call was.
            foreach (var declaration in declarations)
            foreach (var handed in declaration.DescendantNodes().OfType<ArgumentSyntax>())
            {
                // This finds a holder that is passed on instead of called, as in
                // "rows.Where(match)". The comparison by key leaves out other arguments.
                if (
                    handed.Parent?.Parent is not InvocationExpressionSyntax call
                    || Model(handed.Expression).GetSymbolInfo(handed.Expression).Symbol is not { } symbol
                    || !holders.Contains(Key(symbol))
                )
                    continue;
                // Only methods outside the source are handled here, and they hand the delegate the
                // rows they were given beside it.
                if (Operation(call) is IInvocationOperation invoked && SourceOf(invoked.TargetMethod) is null)
                    found.AddRange(RowsGivenWith(invoked, handed));
            }
            return found.Count == 0
                ? [new(null, $"{type.Name}: nothing calls the delegate '{delegateParameter.Name}' with a row")]
                : found;
        }

        /// <summary>
        /// Does the work of Argument for constructor calls as well, since callers of a constructor
        /// come out of Uses as creations. Any other operation has no arguments and gives null.
        /// </summary>
        static IOperation? Passed(IOperation use, int ordinal)
        {
            var arguments = use switch
            {
                IInvocationOperation call => call.Arguments,
                IObjectCreationOperation creation => creation.Arguments,
                _ => [],
            };
            return arguments.FirstOrDefault(argument => argument.Parameter?.Ordinal == ordinal)?.Value;
        }

        // The calls of a method, an override of it or what it implements, and the places that hand it on.
        IEnumerable<Use> Uses(ISymbol method)
        {
            // A call made through a base class or an interface binds to the member declared there,
            // not to the override that runs. Their keys are therefore collected too, or such
            // callers would be missed.
            var keys = new HashSet<string> { Key(method) };
            if (method is IMethodSymbol declared)
            {
                for (
                    var overridden = declared.OverriddenMethod;
                    overridden is not null;
                    overridden = overridden.OverriddenMethod
                )
                    keys.Add(Key(overridden));
                // An interface can have several overloads of the name, so each is checked for
                // whether this method is the one that implements it.
                foreach (
                    var member in declared.ContainingType.AllInterfaces.SelectMany(face =>
                        face.GetMembers(declared.Name)
                    )
                )
                {
                    if (
                        SymbolEqualityComparer.Default.Equals(
                            declared.ContainingType.FindImplementationForInterfaceMember(member),
                            declared
                        )
                    )
                        keys.Add(Key(member));
                }
            }
            // Constructors are called by the name of their type, or by forms without a name, so
            // their candidates come from other lists than a method's.
            var isConstructor = method is IMethodSymbol { MethodKind: MethodKind.Constructor };
            var candidates = isConstructor
                ? (_names.GetValueOrDefault(method.ContainingType.Name) ?? [])
                    .Select(name => name.Parent!)
                    .Concat(_unnamedCalls)
                : (_names.GetValueOrDefault(method.Name) ?? []).Select(CallOrName);
            // Different names can lead to the same node, and without Distinct its arguments would
            // be traced and recorded twice.
            foreach (var node in candidates.Distinct())
            {
                // A method group that becomes a delegate is wrapped in a delegate creation. The
                // method it names is inside, so that is compared.
                var operation = Operation(node) is IDelegateCreationOperation { Target: var held }
                    ? held
                    : Operation(node);
                var target = operation switch
                {
                    IInvocationOperation call => call.TargetMethod,
                    IObjectCreationOperation creation => creation.Constructor,
                    IMethodReferenceOperation reference => reference.Method,
                    _ => null,
                };
                // Some places that name a method have no operation. The symbol is asked for
                // directly, and a match is passed on as a use without a call.
                if (target is null && operation is null && !isConstructor)
                {
                    if (
                        Model(node).GetSymbolInfo(node).Symbol is IMethodSymbol referenced
                        && keys.Contains(Key(referenced))
                    )
                        yield return new(null, node);
                    continue;
                }
                // The call is left null for a method reference, which tells the callers that there
                // are no arguments to read and that the place only hands the method on.
                if (target is not null && keys.Contains(Key(target)))
                    yield return new(operation is IMethodReferenceOperation ? null : operation, node);
            }
        }

        /// <summary>
        /// Widens an indexed name to the node that carries the operation. For "shop.Find(id)" the
        /// name Find becomes the whole call, and where the method is only mentioned it becomes
        /// "shop.Find". The name shop is not the member's side of the dot and stays as it is.
        /// </summary>
        static SyntaxNode CallOrName(SimpleNameSyntax name) =>
            name.Parent switch
            {
                MemberAccessExpressionSyntax access when access.Name == name => access.Parent
                    is InvocationExpressionSyntax call
                && call.Expression == access
                    ? call
                    : access,
                MemberBindingExpressionSyntax binding => binding.Parent is InvocationExpressionSyntax call
                && call.Expression == binding
                    ? call
                    : binding,
                InvocationExpressionSyntax call when call.Expression == name => call,
                _ => name,
            };

        // The values that a field or property is given: its initializer, each assignment and each object initializer.
        IEnumerable<Flow> Written(ISymbol symbol)
        {
            // The declaration can give a value itself, and a partial type can have several
            // declaring places.
            foreach (var reference in symbol.DeclaringSyntaxReferences)
            {
                switch (reference.GetSyntax())
                {
                    case VariableDeclaratorSyntax { Initializer: { } initializer }:
                        yield return new(Operation(initializer.Value));
                        break;
                    case PropertyDeclarationSyntax { Initializer: { } initializer }:
                        yield return new(Operation(initializer.Value));
                        break;
                    // A positional record declares its property by a constructor parameter. There
                    // is no value to read here, so the parameter goes on and its callers are
                    // searched.
                    case ParameterSyntax parameter when Model(parameter).GetDeclaredSymbol(parameter) is { } given:
                        yield return new(null, given);
                        break;
                }
            }
            foreach (var value in WrittenAt(symbol, _names.GetValueOrDefault(symbol.Name) ?? []))
                yield return value;
        }

        /// <summary>
        /// The calls that put rows into a collection. Rows added by a method that is not listed are
        /// not seen as writes, so a collection filled only that way would be reported as never
        /// given a row.
        /// </summary>
        static readonly HashSet<string> Fills = ["Add", "AddRange", "Insert", "Push", "Enqueue", "TryAdd"];

        // At each of these names of the symbol: an assignment to it, to one of its elements, or a row added to it.
        IEnumerable<Flow> WrittenAt(ISymbol symbol, IEnumerable<SimpleNameSyntax> names)
        {
            // Looks at the syntax around each name first and binds only those that could be a
            // write. The key then sorts out other symbols of the same name.
            var key = Key(symbol);
            foreach (var name in names)
            {
                // In "this.rows = x" or "shop.rows = x" the assigned expression is the whole
                // access, so the name is widened to it before its parent is examined.
                ExpressionSyntax target =
                    name.Parent is MemberAccessExpressionSyntax access && access.Name == name ? access : name;
                // Three forms count: "rows = x", "rows[i] = x" and "rows.Add(x)". The first two
                // give the right side, and the last gives the argument list.
                var value = target.Parent switch
                {
                    AssignmentExpressionSyntax assignment when assignment.Left == target => assignment.Right,
                    ElementAccessExpressionSyntax element
                        when element.Expression == target
                            && element.Parent is AssignmentExpressionSyntax assignment
                            && assignment.Left == element => assignment.Right,
                    MemberAccessExpressionSyntax fill
                        when fill.Expression == target
                            && Fills.Contains(fill.Name.Identifier.ValueText)
                            && fill.Parent is InvocationExpressionSyntax call => (SyntaxNode)call.ArgumentList,
                    _ => null,
                };
                if (value is null || Model(name).GetSymbolInfo(name).Symbol is not { } written || Key(written) != key)
                    continue;
                if (value is ArgumentListSyntax arguments)
                {
                    foreach (var argument in arguments.Arguments)
                    {
                        // Only arguments that can hold rows are passed on, so "map.Add(id, row)"
                        // gives the row and leaves out the key.
                        if (Operation(argument.Expression) is { } given && HoldsRows(given.Type))
                            yield return new(given);
                    }
                }
                else
                    yield return new(Operation(value));
            }
        }

        /// <summary>
        /// A local can be named only inside the member or local function that declares it, so the
        /// search stays there and does without the index. Lambdas in that scope can write to it
        /// too, and are included.
        /// </summary>
        IEnumerable<Flow> AssignedInScope(ISymbol local, SyntaxNode declared)
        {
            var scope = declared
                .Ancestors()
                .FirstOrDefault(node => node is MemberDeclarationSyntax or LocalFunctionStatementSyntax);
            if (scope is null)
                yield break;
            var names = scope
                .DescendantNodes()
                .OfType<IdentifierNameSyntax>()
                .Where(name => name.Identifier.ValueText == local.Name);
            foreach (var value in WrittenAt(local, names))
                yield return value;
        }

        /// <summary>
        /// Gives the block or the arrow, whichever the declaration has. The result is null for
        /// abstract and interface methods without a body, and callers then fall back to another
        /// way. Of several declarations of a partial method, the one with a body is taken.
        /// </summary>
        SyntaxNode? Body(IMethodSymbol method) =>
            method
                .DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
                .Select(syntax =>
                    syntax switch
                    {
                        BaseMethodDeclarationSyntax declaration => (SyntaxNode?)declaration.Body
                            ?? declaration.ExpressionBody,
                        LocalFunctionStatementSyntax local => (SyntaxNode?)local.Body ?? local.ExpressionBody,
                        AccessorDeclarationSyntax accessor => (SyntaxNode?)accessor.Body ?? accessor.ExpressionBody,
                        ArrowExpressionClauseSyntax arrow => arrow,
                        _ => null,
                    }
                )
                .FirstOrDefault(body => body is not null);

        /// <summary>
        /// Handles "=&gt; x", "{ get =&gt; x; }" and "{ get { ... } }". It gives null for an
        /// automatic property, which sends the callers to Written.
        /// </summary>
        static SyntaxNode? GetterBody(IPropertySymbol property) =>
            property
                .DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
                .Select(syntax =>
                    syntax switch
                    {
                        BasePropertyDeclarationSyntax declaration
                            when declaration is PropertyDeclarationSyntax { ExpressionBody: { } arrow } => arrow,
                        IndexerDeclarationSyntax { ExpressionBody: { } arrow } => arrow,
                        BasePropertyDeclarationSyntax declaration => declaration.AccessorList?.Accessors.FirstOrDefault(
                            accessor => accessor.IsKind(SyntaxKind.GetAccessorDeclaration)
                        )
                            is { } getter
                            ? (SyntaxNode?)getter.Body ?? getter.ExpressionBody
                            : null,
                        _ => null,
                    }
                )
                .FirstOrDefault(body => body is not null);

        // What a body returns, leaving out the returns of the functions inside it.
        IEnumerable<IOperation> Returned(SyntaxNode body)
        {
            // An arrow has no return statement, and its expression is the single result.
            if (body is ArrowExpressionClauseSyntax arrow)
            {
                yield return Operation(arrow.Expression)!;
                yield break;
            }
            // The filter stops at lambdas and local functions, because their returns are not those
            // of this body. The body itself is always entered. The results of an iterator count as
            // returns as well.
            foreach (
                var statement in body.DescendantNodes(node =>
                    node == body || node is not (AnonymousFunctionExpressionSyntax or LocalFunctionStatementSyntax)
                )
            )
            {
                if (statement is ReturnStatementSyntax { Expression: { } returned })
                    yield return Operation(returned)!;
                else if (statement is YieldStatementSyntax { Expression: { } yielded })
                    yield return Operation(yielded)!;
            }
        }

        /// <summary>
        /// The same question for a lambda that is already bound. Roslyn gives an expression lambda
        /// a block with an implicit return, so both kinds of lambda work, and a bare "return;" is
        /// skipped.
        /// </summary>
        static IEnumerable<IOperation> Returned(IBlockOperation? body) =>
            body is null
                ? []
                : Within(body)
                    .OfType<IReturnOperation>()
                    .Where(returned => returned.ReturnedValue is not null)
                    .Select(returned => returned.ReturnedValue!);

        /// <summary>
        /// Gives each operation before those inside it and goes into neither lambdas nor local
        /// functions. The given operation itself is not part of the result.
        /// </summary>
        static IEnumerable<IOperation> Within(IOperation operation) =>
            operation
                .ChildOperations.Where(child => child is not (IAnonymousFunctionOperation or ILocalFunctionOperation))
                .SelectMany(child => Within(child).Prepend(child));

        // The arguments of the helper calls being followed, innermost last.
        readonly List<(string Method, Dictionary<int, IOperation> Arguments)> _calls = [];

        /// <summary>
        /// Traces a helper's body for one particular call, with that call's arguments on top of the
        /// stack. The parameter find must return a finished list: a lazy sequence would run after
        /// the arguments are taken off again and would miss them.
        /// </summary>
        List<T> Bound<T>(IMethodSymbol method, IEnumerable<IArgumentOperation> arguments, Func<List<T>> find)
        {
            var key = "call " + Key(method);
            // The helper is already being followed further out, so it calls itself, directly or
            // through others. The inner round adds nothing, whatever its arguments are, and so the
            // trace ends.
            if (!_busy.Add(key))
                return [];
            _calls.Add(
                (
                    Key(method),
                    arguments
                        .Where(argument => argument.Parameter is not null)
                        .ToDictionary(argument => argument.Parameter!.Ordinal, argument => argument.Value)
                )
            );
            // The stack and the guard are restored even if tracing throws, since later lookups
            // rely on the last entry being the innermost call.
            try
            {
                return find();
            }
            finally
            {
                _calls.RemoveAt(_calls.Count - 1);
                _busy.Remove(key);
            }
        }

        // Within a helper call being followed, its parameter is the argument of that call, read where the call is.
        bool TryBound<T>(IParameterSymbol parameter, Func<IOperation, IEnumerable<T>> read, out IEnumerable<T> found)
        {
            found = [];
            if (_calls.Count == 0 || parameter.ContainingSymbol is not IMethodSymbol method)
                return false;
            // Only the innermost call is considered, because the body being read belongs to it.
            var call = _calls[^1];
            if (
                call.Method != Key(SourceOf(method) ?? method)
                || !call.Arguments.TryGetValue(parameter.Ordinal, out var argument)
            )
                return false;
            // The argument is written in the terms of the caller. If Outer(name) calls Find(name),
            // then the argument of Find is Outer's own parameter, and it resolves only while
            // Outer's call is on top. So this call is taken off while its argument is read.
            _calls.RemoveAt(_calls.Count - 1);
            try
            {
                // Read into a list at once, before the call goes back on the stack, because a lazy
                // sequence would later be read against the wrong call.
                found = read(argument).ToList();
            }
            finally
            {
                _calls.Add(call);
            }
            return true;
        }

        // A symbol's origins, worked out once. A trail that comes back to where it started adds nothing. Inside a
        // helper call being followed, what a symbol holds may be that call's own, so nothing is kept.
        List<Origin> Remembered(ISymbol symbol, Func<IEnumerable<Origin>> find) =>
            Kept(_rows, "rows " + Key(symbol), find);

        /// <summary>
        /// The prefix keeps names apart from rows, so the same symbol can be traced for both at
        /// once without looking like a cycle.
        /// </summary>
        List<Text> RememberedTexts(ISymbol symbol, Func<IEnumerable<Text>> find) =>
            Kept(_texts, "texts " + Key(symbol), find);

        List<T> Kept<T>(Dictionary<string, List<T>> kept, string key, Func<IEnumerable<T>> find)
        {
            // Inside a followed helper call a kept result is not used either, as the answer may
            // have to come from that call's arguments.
            if (_calls.Count == 0 && kept.TryGetValue(key, out var known))
                return known;
            // The trail has come back to a symbol that is still being worked out. In "row = row ??
            // other" the inner row adds nothing, and the result is what other gives.
            if (!_busy.Add(key))
                return [];
            // The list must be filled here, while the key is still marked as busy. A lazy sequence
            // would run later without that guard and could recurse for ever.
            var found = find().Distinct().ToList();
            _busy.Remove(key);
            if (_calls.Count == 0)
                kept[key] = found;
            return found;
        }

        // The texts that a value can be: names, forms made at run time with holes, or trails that end.
        IEnumerable<Text> Texts(IOperation? operation)
        {
            // An operation that is missing gives no text and is not reported. The callers decide
            // whether an empty result is worth an entry in Unknown.
            if (operation is null)
                return [];
            // The compiler has already worked out constants, so literals, const fields, nameof and
            // joined literals all end here as one complete name. A constant that is null or not a
            // string gives nothing.
            if (operation.ConstantValue is { HasValue: true } constant)
                return constant.Value is string value ? [new(value, null)] : [];
            switch (operation)
            {
                case IConversionOperation conversion:
                    return Texts(conversion.Operand);
                case IConditionalOperation choice:
                    return Texts(choice.WhenTrue).Concat(Texts(choice.WhenFalse));
                case ICoalesceOperation coalesce:
                    return Texts(coalesce.Value).Concat(Texts(coalesce.WhenNull));
                case ISwitchExpressionOperation choice:
                    return choice.Arms.SelectMany(arm => Texts(arm.Value));
                case IThrowOperation:
                    return [];
                // Each part becomes a list of choices: fixed text has one, a hole has the texts
                // that can be known, and null stands for a value known only at run time. Made then
                // joins them.
                case IInterpolatedStringOperation made:
                    return Made(
                        made.Parts.Select(part =>
                            part switch
                            {
                                IInterpolatedStringTextOperation text => [(string?)text.Text.ConstantValue.Value],
                                IInterpolationOperation hole => HoleTexts(hole.Expression),
                                _ => [null],
                            }
                        ),
                        operation
                    );
                // A longer sum is nested to the left, so HoleTexts comes back here for the left
                // operand until each part is resolved.
                case IBinaryOperation { OperatorKind: BinaryOperatorKind.Add } joined
                    when joined.Type?.SpecialType == SpecialType.System_String:
                    return Made([HoleTexts(joined.LeftOperand), HoleTexts(joined.RightOperand)], operation);
                case ILocalReferenceOperation local:
                    return RememberedTexts(local.Local, () => TextsOfLocal(local.Local));
                // As in Rows, the argument of the followed call goes before the arguments of all
                // callers, which keeps one caller's name from reaching another's read.
                case IParameterReferenceOperation parameter when TryBound(parameter.Parameter, Texts, out var bound):
                    return bound;
                case IParameterReferenceOperation parameter:
                    return RememberedTexts(parameter.Parameter, () => TextsOfParameter(parameter.Parameter));
                case IFieldReferenceOperation field:
                    return RememberedTexts(
                        field.Field,
                        () => Written(SourceOf(field.Field) ?? field.Field).SelectMany(TextsOf)
                    );
                // A property with a getter body can be any text that it returns, and an automatic
                // one any text that is written to it.
                case IPropertyReferenceOperation property when SourceOf(property.Property) is IPropertySymbol declared:
                    return RememberedTexts(
                        declared,
                        () =>
                            GetterBody(declared) is { } getter
                                ? Returned(getter).SelectMany(Texts)
                                : Written(declared).SelectMany(TextsOf)
                    );
                // Only an indexer that the source does not declare gets here, since the case above
                // takes the others. The index is not looked at, so any element of the list may be
                // the name.
                case IPropertyReferenceOperation { Property.IsIndexer: true, Instance: { } list }:
                    return ElementTexts(list);
                case IArrayElementReferenceOperation element:
                    return ElementTexts(element.ArrayReference);
                // A method without parameters gives the same texts for each call, so they are
                // kept. With parameters the texts can depend on the arguments, so the body is
                // traced for this call alone.
                case IInvocationOperation call
                    when SourceOf(call.TargetMethod) is IMethodSymbol declared && Body(declared) is { } body:
                    return declared.Parameters.Length == 0
                        ? RememberedTexts(declared, () => Returned(body).SelectMany(Texts))
                        : Bound(declared, call.Arguments, () => Returned(body).SelectMany(Texts).ToList());
                // Covers ElementAt and ElementAtOrDefault. Like an indexer, they can give any
                // element of what they are called on.
                case IInvocationOperation call
                    when call.TargetMethod.Name.StartsWith("ElementAt", StringComparison.Ordinal):
                    return ElementTexts(Receiver(call));
                default:
                    return [new(null, $"{MemberOf(operation.Syntax)}: a name made by {operation.Syntax}")];
            }
        }

        // A hole's texts when it holds a text that can be known, else the hole.
        IEnumerable<string?> HoleTexts(IOperation value)
        {
            // A constant number counts as fixed text: with the constant 3, "Stage{3}" gives
            // "Stage3". The invariant culture makes the result the same on each machine.
            if (value.ConstantValue is { HasValue: true, Value: { } constant })
                return [Convert.ToString(constant, System.Globalization.CultureInfo.InvariantCulture)];
            if (value.Type?.SpecialType != SpecialType.System_String)
                return [null];
            var texts = Texts(value).ToList();
            // A single unknown text makes the whole part a hole. Listing only the known ones would
            // make the form look complete when other names are possible.
            return texts.Count > 0 && texts.All(text => text.Value is not null)
                ? texts.Select(text => text.Value)
                : [null];
        }

        /// <summary>
        /// Gathers the names from the way the local is declared and from all later assignments,
        /// without regard to their order.
        /// </summary>
        IEnumerable<Text> TextsOfLocal(ILocalSymbol local)
        {
            var declared = local.DeclaringSyntaxReferences[0].GetSyntax();
            var values = new List<Text>();
            switch (declared)
            {
                case VariableDeclaratorSyntax { Initializer: { } initializer }:
                    values.AddRange(Texts(Operation(initializer.Value)));
                    break;
                // The loop variable is one element of the list, so the list's elements are traced
                // and not the list as a text.
                case ForEachStatementSyntax loop:
                    values.AddRange(ElementTexts(Operation(loop.Expression)));
                    break;
                case SingleVariableDesignationSyntax
                {
                    // In "var (table, column) = ..." the position decides which part is meant:
                    // column is at 1, so only the second element of each possible tuple is traced.
                    Parent: ParenthesizedVariableDesignationSyntax taken
                } designation:
                    var position = taken.Variables.IndexOf(designation);
                    // Only an assignment and an "is var (...)" test have a value to take apart
                    // here. Any other form, such as a loop, leaves null, and the trail is reported
                    // as ended.
                    var source = taken.Parent switch
                    {
                        DeclarationExpressionSyntax { Parent: AssignmentExpressionSyntax assignment } =>
                            assignment.Right,
                        VarPatternSyntax { Parent: IsPatternExpressionSyntax test } => test.Expression,
                        _ => null,
                    };
                    values.AddRange(
                        source is null
                            ? [new Text(null, $"{MemberOf(declared)}: a name taken apart from a loop")]
                            : TupleElements(Operation(source), position).SelectMany(Texts)
                    );
                    break;
                // The variable in "name is { } found" is the tested text itself.
                case SingleVariableDesignationSyntax designation
                    when designation.FirstAncestorOrSelf<IsPatternExpressionSyntax>() is { } test:
                    values.AddRange(Texts(Operation(test.Expression)));
                    break;
            }
            // A name set in the branches of an if has no initializer to read, so the assignments
            // are what supplies it.
            values.AddRange(AssignedInScope(local, declared).SelectMany(TextsOf));
            return values.Count == 0
                ? [new Text(null, $"{MemberOf(declared)}: nothing gives '{local.Name}' a name")]
                : values;
        }

        // The element at a position of the tuples that a value can be.
        IEnumerable<IOperation> TupleElements(IOperation? operation, int position) =>
            Unwrapped(operation) switch
            {
                ITupleOperation tuple when tuple.Elements.Length > position => [tuple.Elements[position]],
                IConditionalOperation choice => TupleElements(choice.WhenTrue, position)
                    .Concat(TupleElements(choice.WhenFalse, position)),
                ICoalesceOperation coalesce => TupleElements(coalesce.Value, position)
                    .Concat(TupleElements(coalesce.WhenNull, position)),
                ISwitchExpressionOperation choice => choice.Arms.SelectMany(arm => TupleElements(arm.Value, position)),
                IPropertyReferenceOperation { Property.Name: "Value", Instance: { } nullable } => TupleElements(
                    nullable,
                    position
                ),
                IInvocationOperation call
                    when SourceOf(call.TargetMethod) is IMethodSymbol declared && Body(declared) is { } body =>
                    Returned(body).SelectMany(returned => TupleElements(returned, position)),
                _ => [],
            };

        // The texts that the elements of a list or array can be.
        IEnumerable<Text> ElementTexts(IOperation? list) =>
            Unwrapped(list) switch
            {
                null => [],
                ICollectionExpressionOperation collection => collection.Elements.SelectMany(element =>
                    element is ISpreadOperation spread ? ElementTexts(spread.Operand) : Texts(element)
                ),
                IArrayCreationOperation { Initializer: { } initializer } => initializer.ElementValues.SelectMany(Texts),
                IFieldReferenceOperation field => Written(SourceOf(field.Field) ?? field.Field)
                    .SelectMany(flow => flow.Value is { } value ? ElementTexts(value) : []),
                IPropertyReferenceOperation property when SourceOf(property.Property) is IPropertySymbol declared => (
                    GetterBody(declared) is { } getter
                        ? Returned(getter)
                        : Written(declared).Where(flow => flow.Value is not null).Select(flow => flow.Value!)
                ).SelectMany(ElementTexts),
                ILocalReferenceOperation { Local.DeclaringSyntaxReferences: [var reference] }
                    when reference.GetSyntax() is VariableDeclaratorSyntax { Initializer: { } initializer } =>
                    ElementTexts(Operation(initializer.Value)),
                { } other => [new(null, $"{MemberOf(other.Syntax)}: a name from the list {other.Syntax}")],
            };

        /// <summary>
        /// The counterpart of RowsOfParameter for names. It goes to the callers of a named method,
        /// but a name handed to a lambda ends the trail, since its source is not followed through
        /// the call that receives the lambda.
        /// </summary>
        IEnumerable<Text> TextsOfParameter(IParameterSymbol parameter)
        {
            if (parameter.ContainingSymbol is IMethodSymbol { MethodKind: MethodKind.AnonymousFunction })
                return
                [
                    new(
                        null,
                        $"{MemberOf(parameter.DeclaringSyntaxReferences[0].GetSyntax())}: a name handed to a lambda"
                    ),
                ];
            if (SourceOf(parameter) is not IParameterSymbol declared)
                return [new(null, $"{parameter.ContainingSymbol.Name}: a name passed in from outside the source")];
            // Places that name the method without calling it show no argument and are left out.
            var found = Uses(declared.ContainingSymbol)
                .Where(use => use.Call is not null)
                .SelectMany(use => Texts(Passed(use.Call!, declared.Ordinal)))
                .ToList();
            // An unused or only indirectly called method gives no names, and its declaration is
            // reported so that the read is not lost.
            return found.Count == 0
                ?
                [
                    new(
                        null,
                        $"{MemberOf(declared.DeclaringSyntaxReferences[0].GetSyntax())}: no caller in the source passes '{parameter.Name}'"
                    ),
                ]
                : found;
        }

        // A name with a value made at run time stands for every name of its form; a form that is all holes says
        // nothing.
        IEnumerable<Text> Made(IEnumerable<IEnumerable<string?>> parts, IOperation at)
        {
            // Starts from one empty form and extends each form by each choice of the next part.
            // "Hero", then "A" or "B", then an unknown value gives two forms, "HeroA" and "HeroB",
            // each with a hole at its end. After each part at most 64 forms are kept, which bounds
            // the growth.
            IEnumerable<string> forms = [""];
            foreach (
                var choices in parts.Select(part => part.Select(text => text ?? CalledName.Hole).Distinct().ToList())
            )
                forms = forms.SelectMany(form => choices.Select(choice => form + choice)).Take(64).ToList();
            foreach (var made in forms)
            {
                var form = made;
                // Neighbouring holes say no more than one, so they are merged to give equal forms
                // the same text. One replacement turns three in a row into two, so it repeats
                // until no pair is left.
                while (form.Contains(CalledName.Hole + CalledName.Hole, StringComparison.Ordinal))
                    form = form.Replace(CalledName.Hole + CalledName.Hole, CalledName.Hole, StringComparison.Ordinal);
                // With the holes taken out, nothing is left of a form that has no fixed text. It
                // would match any name, so it is reported as unknown.
                yield return form.Replace(CalledName.Hole, "", StringComparison.Ordinal).Length == 0
                    ? new(null, $"{MemberOf(at.Syntax)}: a name made whole at run time")
                    : new(form, null);
            }
        }
    }
}
