// The SDK's facade and managers' events are static, shared by every test: run the tests one by one.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
