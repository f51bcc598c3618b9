namespace Game;

public interface IAtlasController : IFController { }
