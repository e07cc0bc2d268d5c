/*
 * Pairs a store with a service stack; SDKSelector takes the first row matching its current store.
 */
namespace Module.GeneralSDK;

public sealed partial class SDKSelector
{
    /// <summary>One row of the store-to-stack table.</summary>
    public sealed class Data
    {
        public BuildStoreType buldStoreType;

        public SDKAdsType sdkType;

        /// <summary>
        /// JSON loading creates a row here, then sets its public fields by name.
        /// </summary>
        public Data()
        {
        }

        public Data(BuildStoreType buldStoreType, SDKAdsType sdkType)
        {
            this.buldStoreType = buldStoreType;
            this.sdkType = sdkType;
        }
    }
}
