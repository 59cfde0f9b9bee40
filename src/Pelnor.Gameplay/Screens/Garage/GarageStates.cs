public static class GarageStates
{
    extension(GARAGE_STATE state)
    {
        /// <summary>One kind of part is being chosen.</summary>
        public bool IsPart => state is GARAGE_STATE.Wheel or GARAGE_STATE.Color or GARAGE_STATE.Hood
            or GARAGE_STATE.Front or GARAGE_STATE.Rear or GARAGE_STATE.Spoiler;
    }

    /// <summary>
    /// The ID after, or before, another among 1 to <paramref name="count"/>, going round at the ends.
    /// </summary>
    public static int Cycle(int id, int count, bool isNext) =>
        isNext ? (id < count ? id + 1 : 1) : (id > 1 ? id - 1 : count);
}
