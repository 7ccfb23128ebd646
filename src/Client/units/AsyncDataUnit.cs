using Client.Core;

namespace Client.Units;

/// <summary>A load request's unit: the requester of the load, read as the unit it is made for.</summary>
internal static class AsyncDataUnit
{
    extension(AsyncData data)
    {
        public WorldUnit? Unit
        {
            get => data.Requester as WorldUnit;
            set => data.Requester = value;
        }
    }
}
