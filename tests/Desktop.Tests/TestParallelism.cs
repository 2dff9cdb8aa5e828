// Window runs each start their own virtual display; started side by side they race for display numbers.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
