/*
 * Turns the client's syntax trees into a graph of value flow and answers from it who raises and
 * who subscribes to each key. The constructor does everything in order: it reads the trees in
 * parallel, one Reader per tree, then sorts what was found, spreads every key along the graph with
 * Reach, and last matches the recorded raises and subscriptions to the keys that arrive there. The
 * readers share the edge map and the use list, both guarded by one lock. No use can be resolved
 * earlier, because the edge that brings a key to it may stand in a tree read later.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Client.Tests.Architecture;

/// <summary>
/// Where each channel key of the client travels, read from the source: a key goes into a lookup
/// (<c>context.Channel(key)</c>), the channel it gives goes into a local, a field, a parameter of
/// <c>Wire</c>, a record's property, and somewhere along that road a component raises it
/// (<c>RaiseEvent</c>) or subscribes to it (<c>OnEventRaised +=</c>). The reading follows values
/// through symbols, not through each call separately: a parameter that many builders fill carries
/// every key any of them passes, which can only make a key look more used than it is, never less,
/// except through the lookups (a method that takes a key or a channel and gives a channel), which are
/// followed call by call so that one shared helper does not mix every key it is given.
/// </summary>
internal sealed class ChannelFlow
{
    /// <summary>A declared key: the field, its asset name, and the outermost type that declares it.</summary>
    public sealed record Key(IFieldSymbol Field, string Name, string Owner, string Where)
    {
        /// <summary>
        /// Built from the outermost type, so fields of the same name in two nested types of one
        /// class show alike; Field is what tells such keys apart.
        /// </summary>
        public string Display => Owner + "." + Field.Name;
    }

    /// <summary>
    /// Holds the static read-only fields whose initializer is directly a creation of a key, in
    /// ordinal order of Display.
    /// </summary>
    public IReadOnlyList<Key> Keys { get; }

    /// <summary>The types (outermost, full names) in which a component raises, or subscribes to, each key.</summary>
    public IReadOnlyDictionary<IFieldSymbol, HashSet<string>> Raisers { get; }
    /// <summary>
    /// Like Raisers, has an entry for every key in Keys, with an empty set when nothing subscribes,
    /// so a key without listeners is found by its empty set and not by a missing entry.
    /// </summary>
    public IReadOnlyDictionary<IFieldSymbol, HashSet<string>> Listeners { get; }

    /// <summary>Keys made anywhere other than in the declaration of a static read-only field, and
    /// static fields that copy another key.</summary>
    public IReadOnlyList<string> LooseKeys { get; }

    /// <summary>Channels looked up by a plain name instead of a key.</summary>
    public IReadOnlyList<string> NamedLookups { get; }

    /// <summary>
    /// Edges from a symbol to the symbols its value may move into. They are recorded for values of
    /// any type, not only channels; edges that no key reaches do no harm, since Reach starts from
    /// the keys alone.
    /// </summary>
    readonly Dictionary<ISymbol, HashSet<ISymbol>> _flowsTo = new(SymbolEqualityComparer.Default);
    /// <summary>
    /// Raises and subscriptions as they were read: the symbols the channel may come from, the type
    /// that does it, and true for a raise, false for a subscription. The constructor turns them
    /// into keys at the end.
    /// </summary>
    readonly List<(ISymbol[] Sources, string Type, bool Raise)> _uses = [];
    /// <summary>
    /// Guards both _flowsTo and _uses while the trees are read in parallel; after the parallel loop
    /// one thread is left and reads them without it.
    /// </summary>
    readonly object _gate = new();

    public ChannelFlow(ClientSource source)
    {
        var keys = new List<Key>();
        var loose = new List<string>();
        var named = new List<string>();
        // Trees are read side by side, so the three lists are filled under a lock on the list
        // itself, taken in Visit, and the edges and uses under _gate.
        Parallel.ForEach(source.Trees, tree =>
        {
            var model = source.Compilation.GetSemanticModel(tree);
            var reader = new Reader(this, model);
            foreach (var node in tree.GetRoot().DescendantNodes())
                reader.Visit(node, keys, loose, named);
        });
        // The parallel reading adds in a changing order; sorting gives the same lists, and so the
        // same test messages, on each run.
        Keys = keys.OrderBy(k => k.Display, StringComparer.Ordinal).ToList();
        LooseKeys = loose.Order(StringComparer.Ordinal).ToList();
        NamedLookups = named.Order(StringComparer.Ordinal).ToList();

        // Must come after all trees are read: a missing edge would cut a key off from everything
        // behind it.
        var reach = Reach(Keys.Select(k => (ISymbol)k.Field));
        var raisers = Keys.ToDictionary(k => k.Field, _ => new HashSet<string>(), (IEqualityComparer<IFieldSymbol>)SymbolEqualityComparer.Default);
        var listeners = Keys.ToDictionary(k => k.Field, _ => new HashSet<string>(), (IEqualityComparer<IFieldSymbol>)SymbolEqualityComparer.Default);
        // A use whose sources no key reaches adds nothing, which also drops events of the same
        // name on unrelated objects. Indexing by key cannot miss, because reach holds only keys
        // taken from Keys, and both dictionaries have an entry for each.
        foreach (var (sources, type, raise) in _uses)
            foreach (var s in sources)
                if (reach.TryGetValue(s, out var carried))
                    foreach (var key in carried)
                        (raise ? raisers : listeners)[key].Add(type);
        Raisers = raisers;
        Listeners = listeners;
    }

    /// <summary>For each symbol, the keys whose channel (or the key itself) it may hold.</summary>
    Dictionary<ISymbol, HashSet<IFieldSymbol>> Reach(IEnumerable<ISymbol> seeds)
    {
        var reach = new Dictionary<ISymbol, HashSet<IFieldSymbol>>(SymbolEqualityComparer.Default);
        foreach (var seed in seeds)
        {
            var key = (IFieldSymbol)seed;
            // Each key is walked on its own through the graph with an explicit stack, so a long
            // chain of flows cannot overflow the call stack.
            var work = new Stack<ISymbol>([seed]);
            while (work.TryPop(out var s))
            {
                if (!reach.TryGetValue(s, out var set))
                    reach[s] = set = new HashSet<IFieldSymbol>(SymbolEqualityComparer.Default);
                // A symbol that already holds this key was expanded before, so it is left alone;
                // this ends the walk on rings. With the edges K to f, f to p and p to f, the walk
                // takes K, f, p and f again, and stops at the second f.
                if (!set.Add(key))
                    continue;
                if (_flowsTo.TryGetValue(s, out var next))
                    foreach (var n in next)
                        work.Push(n);
            }
        }
        return reach;
    }

    /// <summary>
    /// Adds an edge from every source to the target; a null target, such as the return of a lambda,
    /// is ignored. Only the target is normalized here, so callers must pass sources that already
    /// went through Normal, as those from Sources have.
    /// </summary>
    void Flow(IEnumerable<ISymbol> from, ISymbol? to)
    {
        if (to is null)
            return;
        to = Normal(to);
        lock (_gate)
            foreach (var f in from)
            {
                if (!_flowsTo.TryGetValue(f, out var set))
                    _flowsTo[f] = set = new HashSet<ISymbol>(SymbolEqualityComparer.Default);
                set.Add(to);
            }
    }

    void Use(IEnumerable<ISymbol> sources, SyntaxNode at, SemanticModel model, bool raise)
    {
        // The raise or subscription is credited to the outermost type around it, matching how a
        // key's Owner is named; "?" stands in when no such type is found.
        var from = model.GetEnclosingSymbol(at.SpanStart) is { } user && ConstantReferences.Outermost(user) is { } type
            ? ConstantReferences.FullName(type) : "?";
        // Sources may be a lazy query over the syntax; ToArray reads it now, so the constructor
        // later goes through fixed symbols.
        lock (_gate)
            _uses.Add((sources.ToArray(), from, raise));
    }

    /// <summary>
    /// Brings a constructed generic member and its definition to one graph node, and an extension
    /// method called as x.M() to the static method that declares it. Without this, an edge stored
    /// under one form would not be found under the other.
    /// </summary>
    static ISymbol Normal(ISymbol s) => s switch
    {
        IMethodSymbol { ReducedFrom: { } reduced } => reduced.OriginalDefinition,
        _ => s.OriginalDefinition,
    };

    /// <summary>
    /// Matches by name, one type argument and namespace, whatever the type argument is; null gives
    /// false. Renaming or moving the key type without changing this test would leave Keys empty.
    /// </summary>
    internal static bool IsKeyType(ITypeSymbol? type) =>
        type is INamedTypeSymbol { Name: "ChannelKey", Arity: 1 } named && named.ContainingNamespace.ToDisplayString() == "Engine";

    /// <summary>A shared channel: an asset that is raised and subscribed to.</summary>
    internal static bool IsChannelType(ITypeSymbol? type)
    {
        // Walks up the base types, so a channel that inherits both members counts too; one class
        // in the chain must declare both. A type parameter is not a named type and gives false.
        for (var t = type as INamedTypeSymbol; t is not null; t = t.BaseType)
            if (t.GetMembers("RaiseEvent").Any() && t.GetMembers("OnEventRaised").Any())
                return true;
        return false;
    }

    /// <summary>
    /// Tells whether a value of this type can hold a key or channel, also inside arrays, generic
    /// arguments and tuples: a dictionary from string to an array of channels passes through its
    /// type argument, then through the array's element type.
    /// </summary>
    static bool Carries(ITypeSymbol? type) => IsKeyType(type) || IsChannelType(type)
        || type is IArrayTypeSymbol array && Carries(array.ElementType)
        || type is INamedTypeSymbol { IsGenericType: true } g && g.TypeArguments.Any(Carries)
        || type is INamedTypeSymbol { IsTupleType: true } tuple && tuple.TupleElements.Any(e => Carries(e.Type));

    /// <summary>
    /// Reads one tree with that tree's semantic model and writes into the shared flow; it keeps no
    /// results of its own.
    /// </summary>
    sealed class Reader(ChannelFlow flow, SemanticModel model)
    {
        /// <summary>
        /// Called once for every node of the tree, so a case handles its own node only and leaves
        /// nested expressions to their own visit. The first matching case wins, which is why
        /// guarded cases stand before the general ones of the same syntax.
        /// </summary>
        public void Visit(SyntaxNode node, List<Key> keys, List<string> loose, List<string> named)
        {
            switch (node)
            {
                case VariableDeclaratorSyntax { Initializer: { } init } v:
                    // The declarator may belong to a field or a local; both become nodes of the
                    // graph.
                    var declared = model.GetDeclaredSymbol(v);
                    if (declared is IFieldSymbol { IsStatic: true, IsReadOnly: true } field && IsKeyType(field.Type)
                        && init.Value is BaseObjectCreationExpressionSyntax creation)
                    {
                        lock (keys)
                            keys.Add(new Key(field, NameOf(creation), ConstantReferences.FullName(ConstantReferences.Outermost(field)!),
                                v.GetLocation().GetLineSpan().ToString()));
                        // Leaving here matters: a proper key declaration is also a static field of
                        // key type and would otherwise be listed as a copy just below.
                        break;
                    }
                    // A second name for a key is a second declaration of the channel.
                    if (declared is IFieldSymbol { IsStatic: true } copy && IsKeyType(copy.Type))
                        lock (loose)
                            loose.Add(Where(v) + " " + copy.Name + " copies another key");
                    // A copy reported as loose still gets its edge, so raises and subscriptions
                    // made through it count for the key it copies.
                    flow.Flow(Sources(init.Value), declared);
                    break;
                case PropertyDeclarationSyntax { Initializer: { } pinit } p:
                    flow.Flow(Sources(pinit.Value), model.GetDeclaredSymbol(p));
                    break;
                case BaseObjectCreationExpressionSyntax made when IsKeyType(model.GetTypeInfo(made).Type):
                    // A declared key's creation is visited here as well, after its declarator. It
                    // passes only when it is the whole initializer of a static read-only field;
                    // one inside a conditional, a local or a property initializer is listed as
                    // loose.
                    if (made.Parent is not EqualsValueClauseSyntax { Parent: VariableDeclaratorSyntax d } || model.GetDeclaredSymbol(d) is not IFieldSymbol { IsStatic: true, IsReadOnly: true })
                        lock (loose)
                            loose.Add(Where(made));
                    Arguments(made);
                    break;
                case BaseObjectCreationExpressionSyntax made:
                    Arguments(made);
                    break;
                case AssignmentExpressionSyntax a when a.IsKind(SyntaxKind.AddAssignmentExpression):
                    // Only the event's name is compared; whether the object really carries a
                    // channel is settled when the sources are matched to the keys. Removing a
                    // handler with -= is no subscription and is not read.
                    if (EventName(a.Left) == "OnEventRaised")
                        flow.Use(Sources(Receiver(a.Left)), a, model, raise: false);
                    break;
                case AssignmentExpressionSyntax a when a.IsKind(SyntaxKind.SimpleAssignmentExpression) || a.IsKind(SyntaxKind.CoalesceAssignmentExpression):
                    // Also covers the members set in an object initializer, which are assignments
                    // in the syntax.
                    Assign(a.Left, a.Right);
                    break;
                case ForEachStatementSyntax each:
                    // The loop variable may be any element, so it takes everything the collection
                    // holds.
                    flow.Flow(Sources(each.Expression), model.GetDeclaredSymbol(each));
                    break;
                case IsPatternExpressionSyntax isPattern:
                    var tested = Sources(isPattern.Expression).ToList();
                    // Every name bound in the pattern, nested ones included, takes the tested
                    // value, so the local in "x is { } channel" carries the keys of x.
                    foreach (var bound in isPattern.Pattern.DescendantNodesAndSelf().OfType<SingleVariableDesignationSyntax>())
                        flow.Flow(tested, model.GetDeclaredSymbol(bound));
                    break;
                case ForEachVariableStatementSyntax eachMany:
                    var items = Sources(eachMany.Expression).ToList();
                    foreach (var target in Targets(eachMany.Variable))
                        flow.Flow(items, target);
                    break;
                case ReturnStatementSyntax { Expression: { } value } r:
                    // The value flows into the member that returns it, and Called hands that
                    // member's symbol to its callers; the two together carry a channel out of a
                    // method.
                    flow.Flow(Sources(value), ReturnTarget(r));
                    break;
                case ArrowExpressionClauseSyntax arrow:
                    flow.Flow(Sources(arrow.Expression), ReturnTarget(arrow));
                    break;
                case ParameterSyntax param when param.Parent?.Parent is RecordDeclarationSyntax record:
                    // A positional record's parameter is its property of the same name.
                    if (model.GetDeclaredSymbol(param) is { } ps && model.GetDeclaredSymbol(record) is { } rt
                        && rt.GetMembers(ps.Name).OfType<IPropertySymbol>().FirstOrDefault() is { } prop)
                        flow.Flow([Normal(ps)], prop);
                    break;
                // A raise handed on as a method group (a button's listener).
                case MemberAccessExpressionSyntax { Name.Identifier.ValueText: "RaiseEvent" } group
                    when group.Parent is not InvocationExpressionSyntax { Expression: var called } || called != group:
                    if (model.GetMemberGroup(group).OfType<IMethodSymbol>().Any(m => IsChannelType(m.ContainingType)))
                        flow.Use(Sources(group.Expression), group, model, raise: true);
                    break;
                case InvocationExpressionSyntax call:
                    if (model.GetSymbolInfo(call).Symbol is IMethodSymbol method)
                    {
                        // The containing type is checked as well as the name, so a RaiseEvent of a
                        // class that is no channel is not recorded.
                        if (method.Name == "RaiseEvent" && IsChannelType(method.ContainingType))
                            flow.Use(Sources(Receiver(call.Expression)), call, model, raise: true);
                        if (IsLookupByName(method, call))
                            lock (named)
                                named.Add(Where(call) + " " + call);
                    }
                    // Done for every call, lookups and raises included, so a key also reaches the
                    // parameter inside a helper and a raise made there counts.
                    Arguments(call);
                    break;
            }
        }

        // SharedAssets.Get<T>(string) and the scene's Asset<T>(string) for a channel type: the name is
        // not checked against anything.
        bool IsLookupByName(IMethodSymbol method, InvocationExpressionSyntax call) =>
            method.Name is "Get" or "Asset" or "TryGet" && method.TypeArguments.Length == 1 && IsChannelType(method.TypeArguments[0])
            && method.Parameters.FirstOrDefault()?.Type.SpecialType == SpecialType.System_String;

        /// <summary>
        /// Reads the first argument as a compile-time constant, so a const or nameof works like a
        /// literal; anything else gives "?".
        /// </summary>
        string NameOf(BaseObjectCreationExpressionSyntax creation) =>
            creation.ArgumentList?.Arguments.FirstOrDefault() is { } arg && model.GetConstantValue(arg.Expression) is { HasValue: true, Value: string s } ? s : "?";

        static string Where(SyntaxNode node)
        {
            var span = node.GetLocation().GetLineSpan();
            // Line positions count from zero, so a node on position 11 is shown as 12, the way
            // editors number lines.
            return Path.GetFileName(span.Path) + ":" + (span.StartLinePosition.Line + 1);
        }

        /// <summary>
        /// A bare name gives null, so only an event reached through an object is taken as a
        /// subscription.
        /// </summary>
        static string? EventName(ExpressionSyntax e) => e switch
        {
            MemberAccessExpressionSyntax m => m.Name.Identifier.ValueText,
            MemberBindingExpressionSyntax b => b.Name.Identifier.ValueText,
            _ => null,
        };

        /// <summary>The object on which a member is reached: <c>x</c> in <c>x.M</c> and in <c>x?.M</c>.</summary>
        static ExpressionSyntax? Receiver(ExpressionSyntax member) => member switch
        {
            MemberAccessExpressionSyntax m => m.Expression,
            MemberBindingExpressionSyntax b => b.FirstAncestorOrSelf<ConditionalAccessExpressionSyntax>()?.Expression,
            _ => null,
        };

        /// <summary>
        /// Finds the symbol that a returned value belongs to, going outwards and stopping at the
        /// nearest function or member, so a return in a local function does not leak into the
        /// method around it.
        /// </summary>
        ISymbol? ReturnTarget(SyntaxNode node)
        {
            foreach (var up in node.Ancestors())
                switch (up)
                {
                    case AnonymousFunctionExpressionSyntax:
                        // A lambda's result goes to whoever calls the delegate, not to the method
                        // it is written in; null makes Flow drop it.
                        return null;
                    case LocalFunctionStatementSyntax or BaseMethodDeclarationSyntax or AccessorDeclarationSyntax
                        or PropertyDeclarationSyntax or IndexerDeclarationSyntax:
                        var s = model.GetDeclaredSymbol(up);
                        // An accessor is replaced by its property, because readers of the property
                        // name the property symbol and would not find a value stored under the
                        // getter.
                        return s is IMethodSymbol { AssociatedSymbol: IPropertySymbol p } ? p : s;
                }
            return null;
        }

        void Assign(ExpressionSyntax left, ExpressionSyntax right)
        {
            // Two tuples of equal length are matched place by place: (a, b) = (x, y) gives x to a
            // and y to b only. Any other right side flows whole into every target, so both names
            // taken from one pair carry all its keys.
            if (left is TupleExpressionSyntax lt && right is TupleExpressionSyntax rt && lt.Arguments.Count == rt.Arguments.Count)
            {
                for (int i = 0; i < lt.Arguments.Count; i++)
                    Assign(lt.Arguments[i].Expression, rt.Arguments[i].Expression);
                return;
            }
            // Made a list because it is read once per target.
            var from = Sources(right).ToList();
            foreach (var target in Targets(left))
                flow.Flow(from, target);
        }

        /// <summary>
        /// The symbols an assignment writes to. Writing table[i] counts as writing to table, the
        /// counterpart of Sources, which reads table[i] as table; a discard gives nothing.
        /// </summary>
        IEnumerable<ISymbol> Targets(ExpressionSyntax left) => left switch
        {
            TupleExpressionSyntax t => t.Arguments.SelectMany(a => Targets(a.Expression)),
            DeclarationExpressionSyntax d => Designated(d.Designation),
            ElementAccessExpressionSyntax e => Targets(e.Expression),
            _ => model.GetSymbolInfo(left).Symbol is { } s and (IFieldSymbol or IPropertySymbol or ILocalSymbol or IParameterSymbol) ? [s] : [],
        };

        /// <summary>
        /// Takes nested deconstruction apart: var (a, (b, _)) gives a and b.
        /// </summary>
        IEnumerable<ISymbol> Designated(VariableDesignationSyntax designation) => designation switch
        {
            SingleVariableDesignationSyntax single => model.GetDeclaredSymbol(single) is { } s ? [s] : [],
            ParenthesizedVariableDesignationSyntax many => many.Variables.SelectMany(Designated),
            _ => [],
        };

        /// <summary>Arguments go into the called method's parameters; a call on a collection (Add, Push)
        /// puts them into the collection.</summary>
        void Arguments(ExpressionSyntax call)
        {
            // Leaves out what only looks like a call, such as nameof, and creations that run no
            // constructor, such as a delegate's.
            if (model.GetOperation(call) is not Microsoft.CodeAnalysis.Operations.IInvocationOperation
                and not Microsoft.CodeAnalysis.Operations.IObjectCreationOperation)
                return;
            var operation = model.GetOperation(call)!;
            var arguments = operation switch
            {
                Microsoft.CodeAnalysis.Operations.IInvocationOperation i => i.Arguments,
                Microsoft.CodeAnalysis.Operations.IObjectCreationOperation o => o.Arguments,
                _ => [],
            };
            var method = (operation as Microsoft.CodeAnalysis.Operations.IInvocationOperation)?.TargetMethod;
            foreach (var argument in arguments)
            {
                // The operation pairs each argument with its parameter, so named arguments in any
                // order land correctly. Values not written as an argument, such as an omitted
                // optional one, are skipped.
                if (argument.Syntax is not ArgumentSyntax syntax || argument.Parameter is null)
                    continue;
                var from = Sources(syntax.Expression).ToList();
                if (from.Count == 0)
                    continue;
                // A parameter declared in the source has a body that can be followed. For an
                // instance method from a library there is none, so the value goes into the object
                // itself: list.Add(channel) makes list carry the channel's keys.
                if (argument.Parameter.ContainingSymbol.Locations.Any(l => l.IsInSource))
                    flow.Flow(from, argument.Parameter);
                else if (method is { IsStatic: false } && call is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax m })
                    foreach (var target in Targets(m.Expression))
                        flow.Flow(from, target);
            }
        }

        /// <summary>The symbols whose value this expression may be.</summary>
        public IEnumerable<ISymbol> Sources(ExpressionSyntax? e)
        {
            // Peels the expression down to the symbols it may take its value from, without
            // deciding which branch runs: both sides of a ?? b and of a conditional are given, and
            // a collection gives the sources of all its elements.
            switch (e)
            {
                case null:
                    return [];
                case ParenthesizedExpressionSyntax p:
                    return Sources(p.Expression);
                case CastExpressionSyntax c:
                    return Sources(c.Expression);
                case PostfixUnaryExpressionSyntax u:
                    return Sources(u.Operand);
                case AwaitExpressionSyntax a:
                    return Sources(a.Expression);
                case BinaryExpressionSyntax b when b.IsKind(SyntaxKind.CoalesceExpression) || b.IsKind(SyntaxKind.AsExpression):
                    // The right side of "as" is a type, so only the left one holds a value.
                    return Sources(b.Left).Concat(b.IsKind(SyntaxKind.CoalesceExpression) ? Sources(b.Right) : []);
                case ConditionalExpressionSyntax c:
                    return Sources(c.WhenTrue).Concat(Sources(c.WhenFalse));
                case ElementAccessExpressionSyntax ea:
                    return Sources(ea.Expression);
                case ConditionalAccessExpressionSyntax ca:
                    // The value of a?.b is that of b, not of a, so the part after the question
                    // mark is followed.
                    return Sources(ca.WhenNotNull);
                case TupleExpressionSyntax t:
                    return t.Arguments.SelectMany(a => Sources(a.Expression));
                case CollectionExpressionSyntax coll:
                    return coll.Elements.OfType<ExpressionElementSyntax>().SelectMany(x => Sources(x.Expression));
                case ArrayCreationExpressionSyntax arr:
                    return arr.Initializer?.Expressions.SelectMany(Sources) ?? [];
                case ImplicitArrayCreationExpressionSyntax iarr:
                    return iarr.Initializer.Expressions.SelectMany(Sources);
                case InitializerExpressionSyntax init when init.IsKind(SyntaxKind.ArrayInitializerExpression) || init.IsKind(SyntaxKind.CollectionInitializerExpression):
                    return init.Expressions.SelectMany(Sources);
                case InvocationExpressionSyntax call:
                    return Called(call);
                // An object made with channels holds them (a record taken apart again gives them back).
                case BaseObjectCreationExpressionSyntax made when !IsKeyType(model.GetTypeInfo(made).Type):
                    // Both constructor arguments and initializer values count, but only those
                    // whose type can hold a key or channel; otherwise the new object would also
                    // stand for every unrelated value handed to it.
                    return (made.ArgumentList?.Arguments.Select(a => a.Expression) ?? [])
                        .Concat(made.Initializer?.Expressions.Select(x => x is AssignmentExpressionSyntax a ? a.Right : x) ?? [])
                        .Where(x => Carries(model.GetTypeInfo(x).Type)).SelectMany(Sources);
                // A tuple's element is the tuple's.
                case MemberAccessExpressionSyntax tm when model.GetSymbolInfo(tm).Symbol is IFieldSymbol { ContainingType.IsTupleType: true }:
                    return Sources(tm.Expression);
                case IdentifierNameSyntax or MemberAccessExpressionSyntax or MemberBindingExpressionSyntax or GenericNameSyntax:
                    return model.GetSymbolInfo(e).Symbol is { } s and (IFieldSymbol or IPropertySymbol or ILocalSymbol or IParameterSymbol)
                        ? [Normal(s)] : [];
                default:
                    return [];
            }
        }

        /// <summary>A lookup that takes a key or a channel and gives a channel or a key answers with what
        /// it was given; any other method answers with what it returns.</summary>
        IEnumerable<ISymbol> Called(InvocationExpressionSyntax call)
        {
            // A call whose result cannot hold a key or channel ends the road here.
            if (model.GetSymbolInfo(call).Symbol is not IMethodSymbol method || !Carries(method.ReturnType))
                return [];
            var given = call.ArgumentList.Arguments.Where(a => Carries(model.GetTypeInfo(a.Expression).Type)).ToList();
            // ChannelKey.Member: one of a family, the family's key.
            var on = call.Expression is MemberAccessExpressionSyntax m && IsKeyType(model.GetTypeInfo(m.Expression).Type) ? m.Expression : null;
            // The answer is what this call was given, not the method's symbol: with one helper
            // called with key A in one class and key B in another, each class gets its own key,
            // while the shared symbol would give both to both.
            if (given.Count > 0 || on is not null)
                return given.SelectMany(a => Sources(a.Expression)).Concat(Sources(on));
            // The same normalized symbol that ReturnTarget's edges lead to, which joins the call
            // to the method's return statements.
            return method.Locations.Any(l => l.IsInSource) ? [Normal(method)] : [];
        }
    }
}
