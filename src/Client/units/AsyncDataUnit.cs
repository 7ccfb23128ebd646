using Client.Core;

namespace Client.Units;

/// <summary>A load request's unit: the requester of the load, read as the unit it is made for; none once
/// the unit's object has left and been lent out again, since the answer was for its last life.</summary>
internal static class AsyncDataUnit
{
    extension(AsyncData data)
    {
        public WorldUnit? Unit
        {
            get => data.Requester is WorldUnit unit && unit.Life == data.RequesterLife ? unit : null;
            set
            {
                data.Requester = value;
                data.RequesterLife = value?.Life ?? 0;
            }
        }
    }
}
