// The engine keeps one running world (time, scenes, log); tests take turns with it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
