namespace Pelnor;

/// <summary>The catalogue of cars, whose IDs run from 1 without a gap.</summary>
public sealed class CarData
{
    public List<CarModel> listCars = [];

    public List<CarModelSave> SaveDataList => listCars.ConvertAll(car => car.ToRecord());

    /// <summary>The lowest ID among the unlocked cars, or 0.</summary>
    public int FirstUnlock => listCars.FirstUnlock();

    public CarData Copy() => new() { listCars = listCars.CopyAll() };

    /// <summary>Gives every car its own wheels and colours, and the state of its record, as stored.</summary>
    public void UpdateFromSaveData(List<CarModelSave>? _saveData)
    {
        var data = DataManager.Instance.OrNull();
        foreach (var car in listCars)
        {
            var saved = _saveData?.Find(record => record.ID == car.ID);
            car.Restore(saved);
            car.LinkPartLists();
            car.ListColor = data?.GetColorList;
            car.ListWheel = data?.GetWheelList;
            car.ListWheel?.ForEach(wheel => wheel.PriceAds *= GetTotalAdsWheel(car.ID));
            if (_saveData != null)
                car.RestoreItems(saved);
        }
    }

    public void Reset() => listCars.ForEach(car => car.ClearProgress());

    public void LoadRemoteCar() => listCars.ForEach(car => car.LoadRemoteCar());

    /// <summary>How many times the catalogue's ads a wheel costs on this car.</summary>
    private static int GetTotalAdsWheel(int carId) =>
        LocalConfig.ListCarWheelAds2.Contains(carId) ? 3 : LocalConfig.ListCarWheelAds3.Contains(carId) ? 2 : 1;
}
