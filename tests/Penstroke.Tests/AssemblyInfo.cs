// The game keeps its singletons and state in static fields, as its design asks; tests that build
// game scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
