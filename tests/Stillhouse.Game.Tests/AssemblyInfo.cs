// Game components keep process-wide values (the ad controller, pause flags…): one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
