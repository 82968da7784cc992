// the text tables are class-wide, as the game reads them: tests that fill them must not overlap
[assembly: CollectionBehavior(DisableTestParallelization = true)]
