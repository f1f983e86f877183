public static partial class GameDataUtils
{
    /// <summary>Cars added per extension: seven more garages of six.</summary>
    public const int ExtensionCarCount = 42;

    /// <summary>
    /// When the player stands in the last garage, adds seven garages: each new car costs twice
    /// the car in the same slot one garage back and reuses the icon of an early car.
    /// </summary>
    public static void CheckCarCount()
    {
        int carCount = carDataList.Count;
        if (currentGarageNumber < carCount / 6 - 1) return;
        if (carCount < 6)
        {
            // Doubling needs a full garage to copy from.
            Log.Error("car table holds " + carCount + " cars, at least 6 are needed to add garages");
            return;
        }

        for (int i = 0; i < carCount / 6; i++) garageLockDic.Add(false);

        for (int i = 0; i < ExtensionCarCount; i++)
        {
            int key = carDataList.Count;
            carDataList[key] = new CarData(key, carDataList[i].carIcon, carDataList[key - 6].carPrice * 2);
            carStateList[key] = ItemState.notEnoughMoney;
            sellState[key] = "00";
            profit[key] = BigInteger.Zero;
        }
        EnsureWashRecords();
    }

    /// <summary>
    /// One wash record per car, so every car the garages offer can be paid for and resumed; the list is indexed
    /// by car ID and at least as long as the mesh table.
    /// </summary>
    public static void EnsureWashRecords()
    {
        for (int id = _userWashCarDataList.Count; id < carDataList.Count; id++)
            _userWashCarDataList.Add(new UserWashCarData(id));
    }

    /// <summary>The mesh-table row of car <paramref name="id"/>: its own row, or for cars past the table (the added
    /// garages) the row of the same place in the table's cycle. None when the table is empty.</summary>
    public static CarMeshJsonData? MeshRowFor(int id)
    {
        int rows = carMeshJsonDataList.Count;
        if (rows == 0) return null;
        return carMeshJsonDataList[(id % rows + rows) % rows];
    }
}
