"""Every text the game's code and screens show, by localisation key, in all ten languages."""

from lang import T

UI = {}


def add(key, *messages):
    if key in UI:
        raise ValueError(f"duplicate key {key}")
    UI[key] = T(*messages)


# --- Dialog titles and system dialogs ------------------------------------------------------------
add("Dialog_Title_Info", "訊息", "信息", "Info", "お知らせ", "알림", "Información", "Information", "Info", "Informação", "Информация")
add("Dialog_Title_Notice", "提醒", "提醒", "Notice", "ご注意", "안내", "Aviso", "Avis", "Hinweis", "Aviso", "Внимание")
add("Dialog_Title_Error", "錯誤", "错误", "Error", "エラー", "오류", "Error", "Erreur", "Fehler", "Erro", "Ошибка")
add("Dialog_Title_Warning", "警告", "警告", "Warning", "警告", "경고", "Advertencia", "Attention", "Warnung", "Alerta", "Предупреждение")
add("Dialog_Title_Question", "確認", "确认", "Confirm", "確認", "확인", "Confirmar", "Confirmer", "Bestätigen", "Confirmar", "Подтверждение")
add("Dialog_Title_Hint", "小提示", "小提示", "Tip", "ヒント", "팁", "Consejo", "Astuce", "Tipp", "Dica", "Подсказка")
add("Dialog_Label_QuitGame", "要離開夜市了嗎？", "要离开夜市了吗？", "Leave the night market?", "夜市を出ますか？", "야시장을 떠날까요?",
    "¿Salir del mercado nocturno?", "Quitter le marché de nuit ?", "Den Nachtmarkt verlassen?", "Sair da feira noturna?", "Покинуть ночной рынок?")
add("Dialog_Label_ReloadGame", "資料已更新，需要重新啟動遊戲。", "数据已更新，需要重新启动游戏。", "Your data was updated. The game will restart.",
    "データが更新されました。ゲームを再起動します。", "데이터가 갱신되어 게임을 다시 시작합니다.", "Tus datos cambiaron. El juego se reiniciará.",
    "Vos données ont changé. Le jeu va redémarrer.", "Deine Daten wurden aktualisiert. Neustart folgt.", "Seus dados mudaram. O jogo vai reiniciar.",
    "Данные обновлены. Игра перезапустится.")
# read inside "Spend {0} on {1}?": a phrase in the middle of the question, not a command
add("Dialog_GardenPartyRush", "立即完成園遊會", "立即完成园游会", "finishing the party now", "園遊会をすぐ終える", "축제 즉시 완료",
    "terminar la fiesta ya", "finir la fête maintenant", "das sofortige Ende des Fests", "terminar a festa agora", "Завершить праздник сейчас")
add("重置每日", "每日任務與次數已重置。", "每日任务与次数已重置。", "Daily missions and limits have been reset.",
    "デイリーミッションと回数がリセットされました。", "일일 미션과 횟수가 초기화되었어요.", "Misiones y límites diarios reiniciados.",
    "Missions et limites du jour réinitialisées.", "Tägliche Missionen und Limits zurückgesetzt.", "Missões e limites diários reiniciados.",
    "Ежедневные задания и лимиты сброшены.")
add("Question_SpendPrice", "要花費 {0} 購買「{1}」嗎？", "要花费 {0} 购买“{1}”吗？", "Spend {0} on {1}?", "{0}で「{1}」を購入しますか？",
    "{0}(으)로 '{1}'을(를) 구매할까요?", "¿Gastar {0} en {1}?", "Dépenser {0} pour {1} ?", "{0} für {1} ausgeben?", "Gastar {0} em {1}?",
    "Потратить {0} на «{1}»?")
add("Question_SpendPriceOnly", "要花費 {0} 嗎？", "要花费 {0} 吗？", "Spend {0}?", "{0}を使いますか？",
    "{0}을(를) 사용할까요?", "¿Gastar {0}?", "Dépenser {0} ?", "{0} ausgeben?", "Gastar {0}?",
    "Потратить {0}?")
add("Question_UseGachaCoin", "使用 {0} 夜光幣轉一次？", "使用 {0} 夜光币扭一次？", "Use {0} glow coins for one draw?", "夜光コイン{0}枚で1回引く？",
    "야광 코인 {0}개로 1회 뽑을까요?", "¿Usar {0} monedas para una tirada?", "Utiliser {0} pièces pour un tirage ?", "{0} Leuchtmünzen für einen Zug?",
    "Usar {0} moedas em uma tiragem?", "Потратить {0} монет на одну попытку?")
add("Question_UseGachaCoin10", "使用 {0} 夜光幣轉十次？", "使用 {0} 夜光币扭十次？", "Use {0} glow coins for ten draws?", "夜光コイン{0}枚で10回引く？",
    "야광 코인 {0}개로 10회 뽑을까요?", "¿Usar {0} monedas para diez tiradas?", "Utiliser {0} pièces pour dix tirages ?", "{0} Leuchtmünzen für zehn Züge?",
    "Usar {0} moedas em dez tiragens?", "Потратить {0} монет на десять попыток?")

# --- Currencies and rewards ------------------------------------------------------------------------
add("Label_Gold", "金幣", "金币", "Gold", "ゴールド", "골드", "Oro", "Or", "Gold", "Ouro", "Золото")
add("Label_Diamond", "鑽石", "钻石", "Diamonds", "ダイヤ", "다이아", "Diamantes", "Diamants", "Diamanten", "Diamantes", "Алмазы")
add("Label_AdCoupon", "廣告券", "广告券", "Ad Pass", "広告スキップ券", "광고 패스", "Pase", "Pass pub", "Werbepass", "Passe", "Пропуск рекламы")
add("Label_PlayerExp", "經營經驗", "经营经验", "Experience", "経験値", "경험치", "Experiencia", "Expérience", "Erfahrung", "Experiência", "Опыт")
add("Label_CustomerFriendlyExp", "友好度", "友好度", "Friendship", "友好度", "우호도", "Amistad", "Amitié", "Freundschaft", "Amizade", "Дружба")
add("Label_GachaCoin", "夜光幣", "夜光币", "Glow Coins", "夜光コイン", "야광 코인", "Monedas brillo", "Pièces lumière", "Leuchtmünzen", "Moedas brilho", "Светомонеты")
add("Label_VipDays", "VIP 天數", "VIP 天数", "VIP Days", "VIP日数", "VIP 일수", "Días VIP", "Jours VIP", "VIP-Tage", "Dias VIP", "Дни VIP")
add("Label_OfflineIncomeMinutes", "離線收益", "离线收益", "Idle Income", "放置収益", "방치 수익", "Ingresos", "Revenus", "Einnahmen", "Renda", "Доход")
add("Label_OfflineIncome", "離線收益", "离线收益", "Offline Income", "オフライン収益", "오프라인 수익", "Ingresos offline", "Revenus hors ligne", "Offline-Einnahmen", "Renda offline", "Доход офлайн")
add("Label_FriendCoin", "好友幣", "好友币", "Friend Coins", "フレンドコイン", "친구 코인", "Monedas amigo", "Pièces amis", "Freundesmünzen", "Moedas amigo", "Монеты друзей")
for i, n in enumerate([
        ("免費", "免费", "Free", "無料", "무료", "Gratis", "Gratuit", "Gratis", "Grátis", "Бесплатно"),
        ("金幣", "金币", "Gold", "ゴールド", "골드", "Oro", "Or", "Gold", "Ouro", "Золото"),
        ("鑽石", "钻石", "Diamonds", "ダイヤ", "다이아", "Diamantes", "Diamants", "Diamanten", "Diamantes", "Алмазы"),
        ("道具", "道具", "Item", "アイテム", "아이템", "Objeto", "Objet", "Gegenstand", "Item", "Предмет"),
        ("其他", "其他", "Other", "その他", "기타", "Otro", "Autre", "Sonstiges", "Outro", "Другое"),
        ("看廣告", "看广告", "Watch Ad", "広告を見る", "광고 보기", "Ver anuncio", "Voir une pub", "Werbung", "Ver anúncio", "Реклама"),
        ("廣告券", "广告券", "Ad Pass", "広告スキップ券", "광고 패스", "Pase", "Pass pub", "Werbepass", "Passe", "Пропуск рекламы"),
        ("代幣", "代币", "Token", "トークン", "토큰", "Ficha", "Jeton", "Marke", "Ficha", "Жетон"),
        ("夜光幣", "夜光币", "Glow Coins", "夜光コイン", "야광 코인", "Monedas brillo", "Pièces lumière", "Leuchtmünzen", "Moedas brilho", "Светомонеты"),
        ("好友幣", "好友币", "Friend Coins", "フレンドコイン", "친구 코인", "Monedas amigo", "Pièces amis", "Freundesmünzen", "Moedas amigo", "Монеты друзей")]):
    add(f"PriceName_{i}", *n)
for i, n in enumerate([
        ("不販售", "不出售", "Not for sale", "非売品", "판매 안 함", "No se vende", "Pas en vente", "Unverkäuflich", "Não está à venda", "Не продаётся"),
        ("{0} 金幣", "{0} 金币", "{0} gold", "{0}ゴールド", "골드 {0}", "{0} de oro", "{0} or", "{0} Gold", "{0} de ouro", "{0} золота"),
        ("{0} 鑽石", "{0} 钻石", "{0} diamonds", "ダイヤ{0}個", "다이아 {0}개", "{0} diamantes", "{0} diamants", "{0} Diamanten", "{0} diamantes", "{0} алмазов"),
        ("{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}"),
        ("其他", "其他", "Other", "その他", "기타", "Otro", "Autre", "Sonstiges", "Outro", "Другое"),
        ("觀看一則廣告", "观看一则广告", "watching an ad", "広告1本の視聴", "광고 1편 시청", "ver un anuncio", "regarder une pub", "eine Werbung", "assistir a um anúncio", "просмотр рекламы"),
        ("{0} 張廣告券", "{0} 张广告券", "{0} ad passes", "広告スキップ券{0}枚", "광고 패스 {0}장", "{0} pases", "{0} pass pub", "{0} Werbepässe", "{0} passes", "{0} пропусков"),
        ("{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}", "{1} x{0}"),
        ("{0} 夜光幣", "{0} 夜光币", "{0} glow coins", "夜光コイン{0}枚", "야광 코인 {0}개", "{0} monedas brillo", "{0} pièces lumière", "{0} Leuchtmünzen", "{0} moedas brilho", "{0} светомонет"),
        ("{0} 好友幣", "{0} 好友币", "{0} friend coins", "フレンドコイン{0}枚", "친구 코인 {0}개", "{0} monedas amigo", "{0} pièces amis", "{0} Freundesmünzen", "{0} moedas amigo", "{0} монет друзей")]):
    add(f"PriceString_{i}", *n)

# --- Player, ranks and conditions ---------------------------------------------------------------------
add("PlayerName", "老闆", "老板", "Boss", "店主", "사장님", "Jefe", "Patron", "Chef", "Chefe", "Хозяин")
add("Msg_PlayerLevel", "經營等級 {0}", "经营等级 {0}", "Level {0}", "経営レベル {0}", "경영 레벨 {0}", "Nivel {0}", "Niveau {0}", "Stufe {0}", "Nível {0}", "Уровень {0}")
add("Msg_PlayerRankRequire", "需要商團認證「{0}」", "需要商团认证“{0}”", "Requires rank: {0}", "ランク「{0}」が必要", "'{0}' 등급 필요",
    "Requiere rango: {0}", "Rang requis : {0}", "Benötigt Rang: {0}", "Requer nível: {0}", "Нужен ранг: {0}")
add("Msg_RankRequire", "「{0}」解鎖", "“{0}”解锁", "Unlocks at {0}", "「{0}」で解放", "'{0}'에서 해금", "Se desbloquea en {0}", "Débloqué au rang {0}",
    "Ab Rang {0}", "Libera em {0}", "Откроется на ранге {0}")
add("Msg_CustomerRequire", "需要解鎖顧客「{0}」", "需要解锁顾客“{0}”", "Requires customer: {0}", "お客さん「{0}」が必要", "손님 '{0}' 필요",
    "Requiere cliente: {0}", "Client requis : {0}", "Benötigt Kunde: {0}", "Requer cliente: {0}", "Нужен гость: {0}")
add("Label_RequireTitle", "解鎖條件", "解锁条件", "Requirement", "解放条件", "해금 조건", "Requisito", "Condition", "Voraussetzung", "Requisito", "Условие")
add("Msg_VendorAttack", "收益 {0}~{1}", "收益 {0}~{1}", "Earns {0}~{1}", "収益 {0}~{1}", "수익 {0}~{1}", "Gana {0}~{1}", "Gain {0}~{1}", "Ertrag {0}~{1}",
    "Rende {0}~{1}", "Доход {0}~{1}")
add("Msg_NewVendorTitle", "獲得新攤位「{0}」！", "获得新摊位“{0}”！", "New stall: {0}!", "新しい屋台「{0}」！", "새 가게 '{0}' 획득!", "¡Nuevo puesto: {0}!",
    "Nouveau stand : {0} !", "Neuer Stand: {0}!", "Nova barraca: {0}!", "Новая лавка: {0}!")
add("Msg_GoSponsorUrl", "去看看「{0}」的官方網站", "去看看“{0}”的官方网站", "Visit the site of {0}", "「{0}」の公式サイトへ", "'{0}' 공식 사이트 방문",
    "Visita la web de {0}", "Visitez le site de {0}", "Zur Seite von {0}", "Visite o site de {0}", "Сайт «{0}»")
for prop, short, long in [
        ("Level", ("{0} Lv.{1}", "{0} Lv.{1}", "{0} Lv.{1}", "{0} Lv.{1}", "{0} Lv.{1}", "{0} Nv.{1}", "{0} Nv.{1}", "{0} St.{1}", "{0} Nv.{1}", "{0} ур.{1}"),
         ("「{0}」達到等級 {1}", "“{0}”达到等级 {1}", "{0} at level {1}", "「{0}」がレベル{1}", "'{0}' 레벨 {1} 달성", "{0} en nivel {1}", "{0} au niveau {1}",
          "{0} auf Stufe {1}", "{0} no nível {1}", "«{0}» на уровне {1}")),
        ("Rank", ("{0} R{1}", "{0} R{1}", "{0} R{1}", "{0} R{1}", "{0} R{1}", "{0} R{1}", "{0} R{1}", "{0} R{1}", "{0} R{1}", "{0} R{1}"),
         ("「{0}」達到第 {1} 階", "“{0}”达到第 {1} 阶", "{0} at rank {1}", "「{0}」がランク{1}", "'{0}' {1}단계 달성", "{0} en rango {1}", "{0} au rang {1}",
          "{0} auf Rang {1}", "{0} no nível {1}", "«{0}» на ранге {1}")),
        ("Friendly", ("{0} ♥{1}", "{0} ♥{1}", "{0} ♥{1}", "{0} ♥{1}", "{0} ♥{1}", "{0} ♥{1}", "{0} ♥{1}", "{0} ♥{1}", "{0} ♥{1}", "{0} ♥{1}"),
         ("與「{0}」的友好度達到 {1}", "与“{0}”的友好度达到 {1}", "Friendship {1} with {0}", "「{0}」との友好度{1}", "'{0}'와 우호도 {1}", "Amistad {1} con {0}",
          "Amitié {1} avec {0}", "Freundschaft {1} mit {0}", "Amizade {1} com {0}", "Дружба {1} с «{0}»")),
        ("Amount", ("{0} x{1}", "{0} x{1}", "{0} x{1}", "{0} x{1}", "{0} x{1}", "{0} x{1}", "{0} x{1}", "{0} x{1}", "{0} x{1}", "{0} x{1}"),
         ("擁有 {1} 個「{0}」", "拥有 {1} 个“{0}”", "Have {1} {0}", "「{0}」を{1}個", "'{0}' {1}개 보유", "Ten {1} de {0}", "Avoir {1} {0}", "Besitze {1}x {0}",
          "Tenha {1} {0}", "Иметь {1} «{0}»")),
        ("Unlock", ("{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}"),
         ("擁有「{0}」", "拥有“{0}”", "Own {0}", "「{0}」を持っている", "'{0}' 보유", "Tener {0}", "Posséder {0}", "Besitze {0}", "Ter {0}", "Владеть «{0}»")),
        ("CustomersInvited", ("邀請 {0}", "邀请 {0}", "Invited {0}", "招待 {0}", "초대 {0}", "Invitados {0}", "Invités {0}", "Eingeladen {0}", "Convidados {0}", "Гостей {0}"),
         ("累計邀請 {0} 位顧客", "累计邀请 {0} 位顾客", "Invite {0} customers", "お客さんを{0}人招待", "손님 {0}명 초대", "Invita a {0} clientes", "Invitez {0} clients",
          "Lade {0} Kunden ein", "Convide {0} clientes", "Пригласите {0} гостей")),
        ("PlayerLevel", ("Lv.{0}", "Lv.{0}", "Lv.{0}", "Lv.{0}", "Lv.{0}", "Nv.{0}", "Nv.{0}", "St.{0}", "Nv.{0}", "Ур.{0}"),
         ("經營等級達到 {0}", "经营等级达到 {0}", "Reach player level {0}", "経営レベル{0}に到達", "경영 레벨 {0} 달성", "Llega al nivel {0}", "Atteignez le niveau {0}",
          "Erreiche Stufe {0}", "Alcance o nível {0}", "Достигните уровня {0}")),
        ("PlayerRank", ("{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}", "{0}"),
         ("商團認證達到「{0}」", "商团认证达到“{0}”", "Reach the rank {0}", "ランク「{0}」に到達", "'{0}' 등급 달성", "Llega al rango {0}", "Atteignez le rang {0}",
          "Erreiche den Rang {0}", "Alcance o nível {0}", "Достигните ранга «{0}»"))]:
    add(f"Msg_ConditionProp_Short_{prop}", *short)
    add(f"Msg_ConditionProp_{prop}", *long)
for i, n in enumerate([
        ("低", "低", "Low", "低い", "낮음", "Baja", "Faible", "Niedrig", "Baixa", "Низкая"),
        ("普通", "普通", "Medium", "普通", "보통", "Media", "Moyenne", "Mittel", "Média", "Средняя"),
        ("高", "高", "High", "高い", "높음", "Alta", "Élevée", "Hoch", "Alta", "Высокая"),
        ("極高", "极高", "Very High", "とても高い", "매우 높음", "Muy alta", "Très élevée", "Sehr hoch", "Muito alta", "Очень высокая")]):
    add(f"CustomerDefense_{i}", *n)
for i, n in enumerate([
        ("慢", "慢", "Slow", "ゆっくり", "느림", "Lenta", "Lente", "Langsam", "Lenta", "Медленно"),
        ("普通", "普通", "Normal", "普通", "보통", "Normal", "Normale", "Normal", "Normal", "Обычно"),
        ("快", "快", "Fast", "速い", "빠름", "Rápida", "Rapide", "Schnell", "Rápida", "Быстро"),
        ("超快", "超快", "Very Fast", "とても速い", "매우 빠름", "Muy rápida", "Très rapide", "Sehr schnell", "Muito rápida", "Очень быстро")]):
    add(f"CustomerMoveSpeed_{i}", *n)
for i, n in enumerate(["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII", "XIII", "XIV", "XV", "XVI", "XVII", "XVIII", "XIX", "XX"], start=1):
    add(f"RomeNum{i}", *([n] * 10))

# --- Languages -----------------------------------------------------------------------------------------
ENDONYMS = ["繁體中文", "简体中文", "English", "日本語", "한국어", "Español", "Français", "Deutsch", "Português", "Русский"]
LANGUAGE_NAMES = [
    ("繁體中文", "繁体中文", "Traditional Chinese", "繁体字中国語", "중국어 번체", "Chino tradicional", "Chinois traditionnel", "Traditionelles Chinesisch", "Chinês tradicional", "Китайский (традиц.)"),
    ("簡體中文", "简体中文", "Simplified Chinese", "簡体字中国語", "중국어 간체", "Chino simplificado", "Chinois simplifié", "Vereinfachtes Chinesisch", "Chinês simplificado", "Китайский (упрощ.)"),
    ("英文", "英文", "English", "英語", "영어", "Inglés", "Anglais", "Englisch", "Inglês", "Английский"),
    ("日文", "日文", "Japanese", "日本語", "일본어", "Japonés", "Japonais", "Japanisch", "Japonês", "Японский"),
    ("韓文", "韩文", "Korean", "韓国語", "한국어", "Coreano", "Coréen", "Koreanisch", "Coreano", "Корейский"),
    ("西班牙文", "西班牙文", "Spanish", "スペイン語", "스페인어", "Español", "Espagnol", "Spanisch", "Espanhol", "Испанский"),
    ("法文", "法文", "French", "フランス語", "프랑스어", "Francés", "Français", "Französisch", "Francês", "Французский"),
    ("德文", "德文", "German", "ドイツ語", "독일어", "Alemán", "Allemand", "Deutsch", "Alemão", "Немецкий"),
    ("葡萄牙文", "葡萄牙文", "Portuguese", "ポルトガル語", "포르투갈어", "Portugués", "Portugais", "Portugiesisch", "Português", "Португальский"),
    ("俄文", "俄文", "Russian", "ロシア語", "러시아어", "Ruso", "Russe", "Russisch", "Russo", "Русский"),
]
for i, n in enumerate(LANGUAGE_NAMES):
    add(f"System_Language_{i}", *n)
    add(f"Label_Language_{i}", *([ENDONYMS[i]] * 10))

# --- Options, account and cloud ---------------------------------------------------------------------------
add("Label_SoundEffects", "音效", "音效", "Sound", "効果音", "효과음", "Sonido", "Sons", "Effekte", "Som", "Звуки")
add("Label_SoundMusic", "音樂", "音乐", "Music", "音楽", "음악", "Música", "Musique", "Musik", "Música", "Музыка")
add("Label_On", "開", "开", "On", "オン", "켬", "Sí", "Oui", "An", "Lig.", "Вкл.")
add("Label_Off", "關", "关", "Off", "オフ", "끔", "No", "Non", "Aus", "Desl.", "Выкл.")
add("Label_SkipTutorial", "要跳過教學嗎？", "要跳过教学吗？", "Skip the tutorial?", "チュートリアルをスキップしますか？", "튜토리얼을 건너뛸까요?",
    "¿Saltar el tutorial?", "Passer le tutoriel ?", "Tutorial überspringen?", "Pular o tutorial?", "Пропустить обучение?")
add("Label_SkipAllTutorials", "跳過教學", "跳过教学", "Skip tutorial", "チュートリアルをスキップ", "튜토리얼 건너뛰기",
    "Saltar tutorial", "Passer le tutoriel", "Tutorial überspringen", "Pular tutorial", "Пропустить обучение")
add("Label_Auth", "帳號", "账号", "Account", "アカウント", "계정", "Cuenta", "Compte", "Konto", "Conta", "Аккаунт")
add("Label_AuthGoogle", "Google", "Google", "Google", "Google", "Google", "Google", "Google", "Google", "Google", "Google")
add("Label_AuthApple", "Apple", "Apple", "Apple", "Apple", "Apple", "Apple", "Apple", "Apple", "Apple", "Apple")
add("Label_AuthEmail", "電子郵件", "电子邮件", "E-mail", "メール", "이메일", "Correo", "E-mail", "E-Mail", "E-mail", "Почта")
add("Msg_AuthDesc", "綁定{0}帳號，雲端保存你的夜市。", "绑定{0}账号，云端保存你的夜市。", "Link your {0} account to keep your market in the cloud.",
    "{0}アカウントと連携してクラウドに保存。", "{0} 계정을 연동해 클라우드에 저장해요.", "Vincula una cuenta {0} para guardar en la nube.",
    "Liez un compte {0} pour sauvegarder en ligne.", "Verknüpfe ein {0}-Konto für die Cloud.", "Vincule uma conta {0} para salvar na nuvem.",
    "Привяжите аккаунт {0}, чтобы хранить рынок в облаке.")
add("Label_FirebaseSignUpFailed", "登入失敗，請稍後再試。", "登录失败，请稍后再试。", "Sign-in failed. Please try again later.",
    "ログインに失敗しました。後でもう一度どうぞ。", "로그인에 실패했어요. 잠시 후 다시 시도하세요.", "Error al iniciar sesión. Inténtalo más tarde.",
    "Échec de connexion. Réessayez plus tard.", "Anmeldung fehlgeschlagen. Später erneut versuchen.", "Falha no login. Tente mais tarde.",
    "Не удалось войти. Попробуйте позже.")
add("Label_DeleteAccountSuccess", "帳號已刪除。", "账号已删除。", "Your account has been deleted.", "アカウントを削除しました。", "계정이 삭제되었어요.",
    "Tu cuenta ha sido eliminada.", "Votre compte a été supprimé.", "Dein Konto wurde gelöscht.", "Sua conta foi excluída.", "Аккаунт удалён.")
add("Label_DeleteAccountFailed", "刪除帳號失敗。", "删除账号失败。", "Could not delete the account.", "アカウントを削除できませんでした。", "계정을 삭제하지 못했어요.",
    "No se pudo eliminar la cuenta.", "Impossible de supprimer le compte.", "Konto konnte nicht gelöscht werden.", "Não foi possível excluir a conta.",
    "Не удалось удалить аккаунт.")
CLOUD_FIELDS = T("時間：{0}\\n認證：{1}\\n等級：{2}\\n鑽石：{3}\\n金幣：{4}", "时间：{0}\\n认证：{1}\\n等级：{2}\\n钻石：{3}\\n金币：{4}",
                 "Time: {0}\\nRank: {1}\\nLevel: {2}\\nDiamonds: {3}\\nGold: {4}", "日時：{0}\\nランク：{1}\\nレベル：{2}\\nダイヤ：{3}\\nゴールド：{4}",
                 "시간: {0}\\n등급: {1}\\n레벨: {2}\\n다이아: {3}\\n골드: {4}", "Fecha: {0}\\nRango: {1}\\nNivel: {2}\\nDiamantes: {3}\\nOro: {4}",
                 "Date : {0}\\nRang : {1}\\nNiveau : {2}\\nDiamants : {3}\\nOr : {4}", "Zeit: {0}\\nRang: {1}\\nStufe: {2}\\nDiamanten: {3}\\nGold: {4}",
                 "Data: {0}\\nNível: {1}\\nNível de jogador: {2}\\nDiamantes: {3}\\nOuro: {4}", "Время: {0}\\nРанг: {1}\\nУровень: {2}\\nАлмазы: {3}\\nЗолото: {4}")
add("Msg_BackupInfo", *CLOUD_FIELDS)
add("Msg_CloudSave_Question", *[p + "\\n" + f for p, f in zip(
    ["要把目前的進度存到雲端嗎？", "要把当前的进度存到云端吗？", "Save your progress to the cloud?", "今の進行状況をクラウドに保存しますか？",
     "현재 진행 상황을 클라우드에 저장할까요?", "¿Guardar tu progreso en la nube?", "Sauvegarder votre progression en ligne ?",
     "Fortschritt in der Cloud speichern?", "Salvar seu progresso na nuvem?", "Сохранить прогресс в облаке?"], CLOUD_FIELDS)])
add("Msg_CloudSave_NewerDataFound", *[p + "\\n" + f for p, f in zip(
    ["雲端有較新的進度，仍要覆蓋嗎？", "云端有较新的进度，仍要覆盖吗？", "The cloud has newer progress. Overwrite it anyway?",
     "クラウドに新しいデータがあります。上書きしますか？", "클라우드에 더 최신 데이터가 있어요. 덮어쓸까요?", "La nube tiene un progreso más nuevo. ¿Sobrescribir?",
     "Le cloud a une progression plus récente. Écraser ?", "Die Cloud hat neueren Fortschritt. Überschreiben?", "A nuvem tem progresso mais novo. Substituir?",
     "В облаке более новый прогресс. Перезаписать?"], CLOUD_FIELDS)])
add("Msg_CloudLoad_Question", *[p + "\\n" + f for p, f in zip(
    ["要讀取雲端的進度嗎？目前的進度會被取代。", "要读取云端的进度吗？当前的进度会被取代。", "Load the cloud save? It replaces your current progress.",
     "クラウドのデータを読み込みますか？今のデータは置き換わります。", "클라우드 데이터를 불러올까요? 현재 진행이 바뀌어요.",
     "¿Cargar la partida de la nube? Reemplaza la actual.", "Charger la sauvegarde en ligne ? Elle remplace l'actuelle.",
     "Cloud-Spielstand laden? Er ersetzt den aktuellen.", "Carregar o save da nuvem? Ele substitui o atual.",
     "Загрузить сохранение из облака? Текущее будет заменено."], CLOUD_FIELDS)])
add("Msg_NewerDataFound", *[p + "\\n" + f for p, f in zip(
    ["發現雲端有較新的進度，要讀取嗎？", "发现云端有较新的进度，要读取吗？", "Newer progress was found in the cloud. Load it?",
     "クラウドに新しいデータがあります。読み込みますか？", "클라우드에서 더 최신 데이터를 찾았어요. 불러올까요?",
     "Hay un progreso más nuevo en la nube. ¿Cargarlo?", "Une progression plus récente existe en ligne. La charger ?",
     "Neuerer Fortschritt in der Cloud gefunden. Laden?", "Há progresso mais novo na nuvem. Carregar?",
     "В облаке найден более новый прогресс. Загрузить?"], CLOUD_FIELDS)])
add("Msg_InternetDisable", "無法連上網路，請檢查連線後再試。", "无法连上网络，请检查连接后再试。", "No internet connection. Please check and try again.",
    "インターネットに接続できません。確認してください。", "인터넷에 연결할 수 없어요. 확인 후 다시 시도하세요.", "Sin conexión. Revísala e inténtalo de nuevo.",
    "Pas de connexion. Vérifiez et réessayez.", "Keine Internetverbindung. Bitte prüfen.", "Sem conexão. Verifique e tente de novo.",
    "Нет подключения к интернету. Проверьте соединение.")
# --- Saves and the shared online file ------------------------------------------------------------
add("Msg_DataFolderInUse", "另一個正在執行的遊戲正在使用這個存檔資料夾：\n{0}\n請先關閉它，以免互相覆蓋存檔。",
    "另一个正在运行的游戏正在使用这个存档文件夹：\n{0}\n请先关闭它，以免互相覆盖存档。",
    "Another running game is using this save folder:\n{0}\nClose it first, so neither overwrites the other's saves.",
    "別のゲームがこのセーブフォルダーを使用中です：\n{0}\n互いのセーブを上書きしないよう、先に閉じてください。",
    "실행 중인 다른 게임이 이 저장 폴더를 쓰고 있어요:\n{0}\n서로의 저장을 덮어쓰지 않도록 먼저 닫아 주세요.",
    "Otro juego abierto usa esta carpeta de partidas:\n{0}\nCiérralo antes, para que ninguno borre lo del otro.",
    "Un autre jeu ouvert utilise ce dossier de sauvegarde :\n{0}\nFermez-le d'abord pour ne rien écraser.",
    "Ein anderes laufendes Spiel nutzt diesen Speicherordner:\n{0}\nBitte zuerst schließen, sonst überschreiben sich die Spielstände.",
    "Outro jogo aberto está usando esta pasta de saves:\n{0}\nFeche-o antes, para um não apagar o do outro.",
    "Эту папку сохранений использует другая запущенная игра:\n{0}\nСначала закройте её, чтобы не затереть сохранения.")
add("Msg_SaveFailed", "無法儲存進度（{0}）。遊戲會持續重試，請清出磁碟空間或檢查資料夾：\n{1}",
    "无法保存进度（{0}）。游戏会持续重试，请清理磁盘空间或检查文件夹：\n{1}",
    "Your progress could not be saved ({0}). The game keeps trying; free some disk space or check the folder:\n{1}",
    "進行状況を保存できません（{0}）。再試行を続けます。空き容量かフォルダーを確認してください：\n{1}",
    "진행 상황을 저장하지 못했어요({0}). 계속 다시 시도할게요. 디스크 공간이나 폴더를 확인하세요:\n{1}",
    "No se pudo guardar tu progreso ({0}). El juego lo seguirá intentando; libera espacio o revisa la carpeta:\n{1}",
    "Impossible d'enregistrer votre progression ({0}). Le jeu réessaie ; libérez de l'espace ou vérifiez le dossier :\n{1}",
    "Dein Fortschritt konnte nicht gespeichert werden ({0}). Das Spiel versucht es weiter; schaffe Platz oder prüfe den Ordner:\n{1}",
    "Não foi possível salvar o progresso ({0}). O jogo continua tentando; libere espaço ou verifique a pasta:\n{1}",
    "Не удалось сохранить прогресс ({0}). Игра продолжит попытки; освободите место или проверьте папку:\n{1}")
add("Msg_BackendOffline", "無法使用線上資料檔：\n{0}\n{1}\n遊戲以離線模式進行，換上正常的檔案並重新啟動後即可恢復線上功能。",
    "无法使用在线数据文件：\n{0}\n{1}\n游戏以离线模式进行，换上正常的文件并重新启动后即可恢复在线功能。",
    "The online file cannot be used:\n{0}\n{1}\nThe game plays offline; online features return after a restart with a good file.",
    "オンラインデータのファイルを使えません：\n{0}\n{1}\nオフラインで遊べます。正常なファイルで再起動するとオンライン機能が戻ります。",
    "온라인 데이터 파일을 쓸 수 없어요:\n{0}\n{1}\n오프라인으로 진행돼요. 정상 파일로 다시 시작하면 온라인 기능이 돌아와요.",
    "No se puede usar el archivo en línea:\n{0}\n{1}\nSe juega sin conexión; lo en línea vuelve al reiniciar con un archivo sano.",
    "Le fichier en ligne est inutilisable :\n{0}\n{1}\nLe jeu continue hors ligne ; le reste revient après un redémarrage avec un bon fichier.",
    "Die Online-Datei ist nicht nutzbar:\n{0}\n{1}\nDas Spiel läuft offline; Online-Funktionen kehren nach einem Neustart mit intakter Datei zurück.",
    "O arquivo online não pode ser usado:\n{0}\n{1}\nO jogo segue offline; o online volta ao reiniciar com um arquivo bom.",
    "Онлайн-файл недоступен:\n{0}\n{1}\nИгра идёт офлайн; онлайн-функции вернутся после перезапуска с исправным файлом.")
add("Msg_BackendReason_Invalid", "檔案已損壞，或不是遊戲的資料檔。", "文件已损坏，或不是游戏的数据文件。", "It is damaged, or not a game file.",
    "ファイルが壊れているか、ゲームのファイルではありません。", "파일이 손상되었거나 게임 파일이 아니에요.", "Está dañado o no es un archivo del juego.",
    "Il est abîmé ou n'est pas un fichier du jeu.", "Sie ist beschädigt oder keine Spieldatei.", "Está danificado ou não é um arquivo do jogo.",
    "Файл повреждён или не принадлежит игре.")
add("Msg_BackendReason_Folder", "這個路徑是資料夾，不是檔案。", "这个路径是文件夹，不是文件。", "It is a folder, not a file.",
    "ファイルではなくフォルダーです。", "파일이 아니라 폴더예요.", "Es una carpeta, no un archivo.", "C'est un dossier, pas un fichier.",
    "Es ist ein Ordner, keine Datei.", "É uma pasta, não um arquivo.", "Это папка, а не файл.")
add("Msg_BackendReason_Permission", "沒有寫入這個檔案的權限（唯讀）。", "没有写入这个文件的权限（只读）。", "It cannot be written (read-only or no permission).",
    "書き込みできません（読み取り専用か権限がありません）。", "쓸 수 없어요(읽기 전용이거나 권한이 없어요).", "No se puede escribir (solo lectura o sin permiso).",
    "Il n'est pas modifiable (lecture seule ou sans droits).", "Sie ist nicht beschreibbar (schreibgeschützt oder keine Rechte).",
    "Não pode ser gravado (somente leitura ou sem permissão).", "В него нельзя записать (только чтение или нет прав).")
add("Msg_BackendReason_Busy", "另一個程式鎖住了這個檔案太久。", "另一个程序锁住了这个文件太久。", "Another program has kept it locked too long.",
    "別のプログラムが長い間ロックしています。", "다른 프로그램이 너무 오래 잠가 두었어요.", "Otro programa lo tiene bloqueado desde hace mucho.",
    "Un autre programme le garde verrouillé trop longtemps.", "Ein anderes Programm hält sie zu lange gesperrt.",
    "Outro programa o mantém bloqueado há muito tempo.", "Другая программа слишком долго держит его заблокированным.")
add("Msg_BackendReason_Other", "無法開啟這個檔案。", "无法打开这个文件。", "It cannot be opened.", "ファイルを開けません。", "파일을 열 수 없어요.",
    "No se puede abrir.", "Il ne peut pas être ouvert.", "Sie lässt sich nicht öffnen.", "Não pode ser aberto.", "Его не удаётся открыть.")
add("Msg_Dialog_NewVersion", "新版本 {0} 上架了，快去更新吧！", "新版本 {0} 上线了，快去更新吧！", "Version {0} is out. Please update!",
    "新バージョン{0}が出ました。更新してね！", "새 버전 {0}이 나왔어요. 업데이트하세요!", "¡Ya está la versión {0}! Actualiza.",
    "La version {0} est sortie. Mettez à jour !", "Version {0} ist da. Bitte aktualisieren!", "A versão {0} saiu. Atualize!",
    "Вышла версия {0}. Обновитесь!")
add("Msg_NoAd", "目前沒有廣告可以播放，請稍後再試。", "目前没有广告可以播放，请稍后再试。", "No ad is available right now. Try again later.",
    "今は広告がありません。後でどうぞ。", "지금은 광고가 없어요. 잠시 후 다시 시도하세요.", "No hay anuncios ahora. Inténtalo más tarde.",
    "Aucune pub disponible. Réessayez plus tard.", "Gerade keine Werbung verfügbar. Später versuchen.", "Nenhum anúncio agora. Tente mais tarde.",
    "Сейчас нет рекламы. Попробуйте позже.")
add("Label_ShareTo", "分享到", "分享到", "Share to", "共有先", "공유하기", "Compartir en", "Partager sur", "Teilen mit", "Compartilhar em", "Поделиться")

# --- Time --------------------------------------------------------------------------------------------------
add("Label_Day", "天", "天", "d", "日", "일", "d", "j", "T", "d", "д")
add("Label_Hour", "小時", "小时", "h", "時間", "시간", "h", "h", "Std", "h", "ч")
add("Label_Min", "分", "分", "m", "分", "분", "min", "min", "Min", "min", "мин")
add("Label_Today", "今天", "今天", "Today", "今日", "오늘", "Hoy", "Aujourd'hui", "Heute", "Hoje", "Сегодня")
add("Msg_DayAgo", "{0} 天前", "{0} 天前", "{0} days ago", "{0}日前", "{0}일 전", "Hace {0} días", "Il y a {0} jours", "Vor {0} Tagen", "Há {0} dias", "{0} дн. назад")
add("Label_LongTimeAgo", "很久以前", "很久以前", "Long ago", "ずっと前", "오래 전", "Hace mucho", "Il y a longtemps", "Vor langer Zeit", "Há muito tempo", "Давно")
add("Label_LastPlayTime", "上次遊玩：", "上次游玩：", "Last played: ", "最終プレイ：", "마지막 플레이: ", "Último juego: ", "Dernière partie : ", "Zuletzt: ",
    "Última vez: ", "Последний вход: ")
add("Msg_ResetTime", "{0} 後重置", "{0} 后重置", "Resets in {0}", "{0}後にリセット", "{0} 후 초기화", "Se reinicia en {0}", "Réinitialisation dans {0}",
    "Zurücksetzen in {0}", "Reinicia em {0}", "Сброс через {0}")
add("Msg_DailyMissionReset", "每日任務已重置，下次重置：{0}", "每日任务已重置，下次重置：{0}", "Daily missions reset. Next reset: {0}",
    "デイリーミッションをリセット。次回：{0}", "일일 미션 초기화. 다음 초기화: {0}", "Misiones diarias reiniciadas. Próximo: {0}",
    "Missions du jour réinitialisées. Prochaine : {0}", "Tagesmissionen zurückgesetzt. Nächste: {0}", "Missões diárias reiniciadas. Próxima: {0}",
    "Ежедневные задания сброшены. Следующий сброс: {0}")
add("Msg_WeeklyMissionReset", "每週任務已重置，下次重置：{0}", "每周任务已重置，下次重置：{0}", "Weekly missions reset. Next reset: {0}",
    "ウィークリーミッションをリセット。次回：{0}", "주간 미션 초기화. 다음 초기화: {0}", "Misiones semanales reiniciadas. Próximo: {0}",
    "Missions de la semaine réinitialisées. Prochaine : {0}", "Wochenmissionen zurückgesetzt. Nächste: {0}", "Missões semanais reiniciadas. Próxima: {0}",
    "Еженедельные задания сброшены. Следующий сброс: {0}")
add("Msg_DailyDateChanged", "新的一天開始了！({0})", "新的一天开始了！({0})", "A new day has begun! ({0})", "新しい一日の始まり！（{0}）",
    "새로운 하루가 시작됐어요! ({0})", "¡Empieza un nuevo día! ({0})", "Une nouvelle journée commence ! ({0})", "Ein neuer Tag beginnt! ({0})",
    "Um novo dia começou! ({0})", "Начался новый день! ({0})")

# --- Offline income, VIP, visiting customer ---------------------------------------------------------------------
add("Msg_OfflineMinutes", "你離開了 {0} 分鐘", "你离开了 {0} 分钟", "You were away {0} min", "{0}分間お留守でした", "{0}분 동안 자리를 비웠어요",
    "Estuviste fuera {0} min", "Absent {0} min", "{0} Min. abwesend", "Ausente por {0} min", "Вас не было {0} мин")
add("Msg_TotalOfflineIncomePerMinute", "每分鐘 {0} 金幣", "每分钟 {0} 金币", "{0} gold per minute", "毎分{0}ゴールド", "분당 골드 {0}", "{0} de oro por minuto",
    "{0} or par minute", "{0} Gold pro Minute", "{0} de ouro por minuto", "{0} золота в минуту")
add("Msg_OfflineIncome", "攤位幫你賺了 {0} 金幣", "摊位帮你赚了 {0} 金币", "Your stalls earned {0} gold", "屋台が{0}ゴールド稼ぎました", "가게가 골드 {0}을 벌었어요",
    "Tus puestos ganaron {0} de oro", "Vos stands ont gagné {0} or", "Deine Stände verdienten {0} Gold", "Suas barracas ganharam {0} de ouro",
    "Лавки заработали {0} золота")
add("Msg_OfflineChest", "另外還有 {0} 個贊助箱", "另外还有 {0} 个赞助箱", "Plus {0} sponsor boxes", "さらにスポンサー箱{0}個", "후원 상자 {0}개도 있어요",
    "Y {0} cajas de regalo", "Et {0} boîtes de sponsor", "Dazu {0} Sponsorboxen", "E mais {0} caixas", "И ещё {0} ящиков")
# {0} is a duration written by the game (days, hours or minutes)
add("Msg_VipStatus", "VIP 剩餘 {0}（到 {1}）", "VIP 剩余 {0}（到 {1}）", "VIP: {0} left (until {1})", "VIP 残り {0}（{1} まで）",
    "VIP {0} 남음 ({1}까지)", "VIP: quedan {0} (hasta {1})", "VIP : encore {0} (jusqu'au {1})", "VIP: noch {0} (bis {1})",
    "VIP: faltam {0} (até {1})", "VIP: осталось {0} (до {1})")
add("Msg_VipComing", "貴客「{0}」來訪了！", "贵客“{0}”来访了！", "{0} is visiting today!", "今日は「{0}」が来店！", "오늘의 손님 '{0}' 방문!",
    "¡{0} nos visita hoy!", "{0} vient vous voir !", "{0} kommt heute vorbei!", "{0} veio visitar hoje!", "Сегодня в гостях «{0}»!")
add("Label_RenewVip", "換一位貴客", "换一位贵客", "Another visitor", "別のお客さんに", "다른 손님으로", "Otro visitante", "Autre visiteur", "Anderer Gast",
    "Outro visitante", "Другой гость")

# --- Customers ----------------------------------------------------------------------------------------------------
add("Msg_CustomerInvited", "已邀請 {0}/{1} 種顧客", "已邀请 {0}/{1} 种顾客", "Met {0}/{1} kinds", "招待済み {0}/{1}種", "초대 {0}/{1}종", "Conocidos {0}/{1}",
    "Rencontrés {0}/{1}", "Getroffen {0}/{1}", "Conhecidos {0}/{1}", "Знакомы {0}/{1}")
add("Msg_CustomerPlaced", "逛街中 {0}/{1}", "逛街中 {0}/{1}", "In market {0}/{1}", "来店中 {0}/{1}", "방문 중 {0}/{1}", "En el mercado {0}/{1}",
    "Au marché {0}/{1}", "Auf dem Markt {0}/{1}", "Na feira {0}/{1}", "На рынке {0}/{1}")
add("Msg_TotalCustomersInvited", "邀請 {0} 位，收益 +{1}%", "邀请 {0} 位，收益 +{1}%", "{0} invited, income +{1}%", "招待{0}人、収益+{1}%",
    "초대 {0}명, 수익 +{1}%", "{0} invitados, ingresos +{1}%", "{0} invités, revenus +{1} %", "{0} eingeladen, Einnahmen +{1}%", "{0} convidados, renda +{1}%",
    "Приглашено {0}, доход +{1}%")
add("Msg_TotalCustomersFriendly", "友好度 {0}，收益 +{1}%", "友好度 {0}，收益 +{1}%", "Friendship {0}, income +{1}%", "友好度{0}、収益+{1}%",
    "우호도 {0}, 수익 +{1}%", "Amistad {0}, ingresos +{1}%", "Amitié {0}, revenus +{1} %", "Freundschaft {0}, Einnahmen +{1}%", "Amizade {0}, renda +{1}%",
    "Дружба {0}, доход +{1}%")
add("Msg_HideAllCustomers", "要讓所有顧客先回家休息嗎？", "要让所有顾客先回家休息吗？", "Send all customers home for now?", "お客さんを全員いったん帰しますか？",
    "모든 손님을 잠시 집에 보낼까요?", "¿Mandar a todos los clientes a casa?", "Renvoyer tous les clients chez eux ?", "Alle Kunden vorerst heimschicken?",
    "Mandar todos os clientes para casa?", "Отправить всех гостей по домам?")
add("Label_IncreaseRevenue", "收益提升！", "收益提升！", "Income up!", "収益アップ！", "수익 상승!", "¡Más ingresos!", "Revenus en hausse !", "Mehr Einnahmen!",
    "Renda maior!", "Доход вырос!")

# --- Missions, festival, garden party, contest, boss stage ----------------------------------------------------------
add("Msg_FestivalRemain", "活動剩餘 {0}", "活动剩余 {0}", "Ends in {0}", "開催中 残り{0}", "종료까지 {0}", "Termina en {0}", "Fin dans {0}", "Endet in {0}",
    "Termina em {0}", "До конца {0}")
add("Msg_FestivalPrizeRemain", "兌換剩餘 {0}", "兑换剩余 {0}", "Prizes close in {0}", "交換 残り{0}", "교환 종료까지 {0}", "Premios hasta {0}",
    "Échanges encore {0}", "Preise noch {0}", "Prêmios por {0}", "Обмен ещё {0}")
add("Msg_PrizeCount", "可兌換 {0}/{1}", "可兑换 {0}/{1}", "Left {0}/{1}", "残り {0}/{1}", "남은 {0}/{1}", "Quedan {0}/{1}", "Reste {0}/{1}", "Übrig {0}/{1}",
    "Restam {0}/{1}", "Осталось {0}/{1}")
add("Msg_GardenPartyDuration", "需時 {0}", "需时 {0}", "Takes {0}", "所要 {0}", "소요 {0}", "Dura {0}", "Durée {0}", "Dauer {0}", "Leva {0}", "Длится {0}")
add("Msg_GardenPartyRequirePlayerRank", "商團認證達到第 3 階就能參加園遊會喔！", "商团认证达到第 3 阶就能参加园游会哦！",
    "Garden parties open at rank 3!", "ランク3から園遊会に参加できます！", "3등급부터 축제에 참가할 수 있어요!", "¡Las fiestas se abren en el rango 3!",
    "Les fêtes s'ouvrent au rang 3 !", "Gartenfeste ab Rang 3!", "As festas abrem no nível 3!", "Праздники открываются на ранге 3!")
add("Label_GardenPartyRush", "立即完成", "立即完成", "Finish Now", "すぐ完了", "즉시 완료", "Terminar ya", "Finir", "Sofort fertig", "Terminar já", "Завершить")
add("Msg_OoguiServeLimit", "出餐中 {0}/{1}", "出餐中 {0}/{1}", "Serving {0}/{1}", "提供中 {0}/{1}", "서빙 중 {0}/{1}", "Sirviendo {0}/{1}", "En service {0}/{1}",
    "Serviert {0}/{1}", "Servindo {0}/{1}", "Подано {0}/{1}")
add("Msg_OoguiServeRequire", "已吃完 {0}/{1}", "已吃完 {0}/{1}", "Eaten {0}/{1}", "完食 {0}/{1}", "완식 {0}/{1}", "Comidos {0}/{1}", "Mangés {0}/{1}", "Gegessen {0}/{1}",
    "Comidos {0}/{1}", "Съедено {0}/{1}")
add("Msg_ServerLimit", "同時最多出 {0} 道菜", "同时最多出 {0} 道菜", "Up to {0} dishes at once", "同時に{0}皿まで", "동시에 최대 {0}접시", "Hasta {0} platos a la vez",
    "Jusqu'à {0} plats à la fois", "Bis zu {0} Gerichte gleichzeitig", "Até {0} pratos de uma vez", "До {0} блюд одновременно")
add("Msg_OoguiResultDishRequire", "吃完 {0} 道", "吃完 {0} 道", "{0} dishes eaten", "完食{0}皿", "완식 {0}접시", "{0} platos comidos", "{0} plats mangés",
    "{0} Gerichte gegessen", "{0} pratos comidos", "Съедено блюд: {0}")
add("Msg_OoguiResultDishDiscard", "浪費 {0} 道", "浪费 {0} 道", "{0} dishes wasted", "廃棄{0}皿", "버린 접시 {0}", "{0} platos tirados", "{0} plats gâchés",
    "{0} Gerichte verschwendet", "{0} pratos desperdiçados", "Выброшено блюд: {0}")
add("Msg_OoguiResultBonus", "額外獎勵 +{0}", "额外奖励 +{0}", "Bonus +{0}", "ボーナス +{0}", "보너스 +{0}", "Extra +{0}", "Bonus +{0}", "Bonus +{0}", "Bônus +{0}",
    "Бонус +{0}")
add("Label_OoguiTries", "今日挑戰", "今日挑战", "Tries today", "本日の挑戦", "오늘 도전", "Intentos hoy", "Essais du jour", "Versuche heute", "Tentativas hoje",
    "Попытки сегодня")
add("Label_OoguiNextTries", "挑戰次數恢復", "挑战次数恢复", "New tries in", "回数回復まで", "도전 회복까지", "Nuevos intentos en", "Nouveaux essais dans",
    "Neue Versuche in", "Novas tentativas em", "Новые попытки через")
add("Label_OoguiChooseVendors", "選 5 個攤販參賽", "选 5 个摊贩参赛", "Choose 5 vendors", "屋台を5つ選ぼう", "노점 5곳을 고르세요", "Elige 5 puestos",
    "Choisis 5 stands", "Wähle 5 Stände", "Escolha 5 barracas", "Выберите 5 лавок")
add("Msg_OoguiNoVendor", "還沒有符合這些口味的攤販", "还没有符合这些口味的摊贩", "No vendor of these kinds yet", "この味の屋台がまだありません",
    "이 맛의 노점이 아직 없어요", "Aún no hay puestos de estos tipos", "Aucun stand de ces saveurs", "Noch kein Stand dieser Sorten",
    "Ainda não há barracas desses tipos", "Пока нет лавок этих видов")
add("Label_OoguiJoin", "參賽", "参赛", "Join", "参加", "참가", "Participar", "Participer", "Antreten", "Participar", "Участвовать")
add("Label_OoguiGo", "開吃！", "开吃！", "Dig in!", "いただきます！", "먹자!", "¡A comer!", "À table !", "Guten Appetit!", "Bora comer!", "Налетай!")
add("Label_OoguiResult", "比賽結果", "比赛结果", "Result", "結果", "결과", "Resultado", "Résultat", "Ergebnis", "Resultado", "Итог")
add("Label_OoguiDiscard", "丟掉", "丢掉", "Toss", "捨てる", "버리기", "Tirar", "Jeter", "Wegwerfen", "Jogar fora", "Выбросить")
add("Msg_OoguiRules",
    "點攤販出餐，選手會點自己想吃的菜並吃完它。\n同時上桌的菜有上限，做太多就得丟掉。\n時間結束時，吃完越多、丟得越少，評價越高，獎勵也越多！",
    "点摊贩出餐，选手会点自己想吃的菜并吃完它。\n同时上桌的菜有上限，做太多就得丢掉。\n时间结束时，吃完越多、丢得越少，评价越高，奖励也越多！",
    "Tap a vendor to cook. Each contestant orders a dish and eats it.\nOnly so many dishes fit on the table: too many must be tossed.\n"
    "When time is up, more dishes eaten and fewer tossed give a better grade and a bigger reward!",
    "屋台をタップして料理。選手は食べたい料理を注文して完食します。\n同時に出せる皿には上限があり、作りすぎたら捨てるしかありません。\n"
    "時間終了時、完食が多く廃棄が少ないほど高評価で報酬も増えます！",
    "노점을 눌러 요리하세요. 선수는 먹고 싶은 요리를 주문해 먹어요.\n동시에 낼 수 있는 접시에는 한도가 있어 너무 많으면 버려야 해요.\n"
    "시간이 끝났을 때 많이 먹고 적게 버릴수록 평가와 보상이 올라가요!",
    "Toca un puesto para cocinar. Cada concursante pide un plato y se lo come.\nLa mesa tiene un límite de platos: lo que sobre se tira.\n"
    "Al acabar el tiempo, más platos comidos y menos tirados dan mejor nota y más premio.",
    "Touche un stand pour cuisiner. Chaque concurrent commande un plat et le mange.\nLa table a une limite de plats : le surplus se jette.\n"
    "À la fin, plus de plats mangés et moins de gâchis donnent une meilleure note et plus de récompenses !",
    "Tippe auf einen Stand, um zu kochen. Jeder Teilnehmer bestellt ein Gericht und isst es.\nAuf den Tisch passen nur so viele Gerichte: zu viele müssen weg.\n"
    "Am Ende geben mehr gegessene und weniger weggeworfene Gerichte eine bessere Note und mehr Belohnung!",
    "Toque numa barraca para cozinhar. Cada competidor pede um prato e come.\nA mesa tem limite de pratos: o que sobrar vai fora.\n"
    "No fim, mais pratos comidos e menos desperdício dão nota melhor e mais prêmio!",
    "Нажмите на лавку, чтобы готовить. Каждый участник заказывает блюдо и съедает его.\nНа столе есть предел блюд: лишние приходится выбросить.\n"
    "В конце больше съеденного и меньше выброшенного — выше оценка и награда!")
add("Msg_BossIn", "{0} 來了！", "{0} 来了！", "{0} has arrived!", "{0}がやって来た！", "{0} 등장!", "¡Llegó {0}!", "{0} est arrivé !", "{0} ist da!", "{0} chegou!",
    "Пришёл «{0}»!")
add("Msg_BossStageWaves", "共 {0} 波", "共 {0} 波", "{0} waves", "全{0}ウェーブ", "총 {0}웨이브", "{0} oleadas", "{0} vagues", "{0} Wellen", "{0} ondas", "Волн: {0}")
add("Msg_BossStageCount", "今日剩餘 {0} 次", "今日剩余 {0} 次", "{0} tries left today", "今日はあと{0}回", "오늘 {0}회 남음", "Quedan {0} intentos hoy",
    "Encore {0} essais aujourd'hui", "Heute noch {0} Versuche", "Restam {0} tentativas hoje", "Сегодня осталось {0}")
add("Msg_BossStageAdCount", "看廣告再挑戰 {0} 次", "看广告再挑战 {0} 次", "Watch an ad for {0} more", "広告で{0}回追加", "광고 보고 {0}회 추가", "Anuncio: {0} más",
    "Pub : {0} de plus", "Werbung: {0} mehr", "Anúncio: mais {0}", "Реклама: ещё {0}")
add("Msg_BossStageRechargeCount", "今日可補充 {0} 次", "今日可补充 {0} 次", "{0} refills left today", "今日の補充 残り{0}回", "오늘 충전 {0}회 남음",
    "Quedan {0} recargas hoy", "Encore {0} recharges aujourd'hui", "Heute noch {0} Auffüllungen", "Restam {0} recargas hoje", "Пополнений сегодня: {0}")
add("Msg_GachaCoinCount", "夜光幣 {0}", "夜光币 {0}", "Glow coins {0}", "夜光コイン {0}", "야광 코인 {0}", "Monedas {0}", "Pièces {0}", "Münzen {0}", "Moedas {0}", "Монеты {0}")

# --- Friends -------------------------------------------------------------------------------------------------------
add("Msg_FriendMaxCount", "「{0}」的好友已經滿了。", "“{0}”的好友已经满了。", "{0}'s friend list is full.", "「{0}」のフレンドはいっぱいです。",
    "'{0}'의 친구 목록이 가득 찼어요.", "La lista de {0} está llena.", "La liste d'amis de {0} est pleine.", "Die Freundesliste von {0} ist voll.",
    "A lista de {0} está cheia.", "У «{0}» нет мест для друзей.")
add("Label_YourFriendMaxCount", "你的好友已經滿了。", "你的好友已经满了。", "Your friend list is full.", "フレンドがいっぱいです。", "친구 목록이 가득 찼어요.",
    "Tu lista de amigos está llena.", "Votre liste d'amis est pleine.", "Deine Freundesliste ist voll.", "Sua lista de amigos está cheia.", "Список друзей полон.")
add("Msg_Dialog_FriendNotFound", "找不到「{0}」這位玩家。", "找不到“{0}”这位玩家。", "No player found with {0}.", "「{0}」のプレイヤーが見つかりません。",
    "'{0}' 플레이어를 찾을 수 없어요.", "No se encontró a {0}.", "Aucun joueur trouvé : {0}.", "Kein Spieler gefunden: {0}.", "Nenhum jogador: {0}.",
    "Игрок «{0}» не найден.")
add("Msg_Dialog_FriendSelf", "這是你自己喔！{0}", "这是你自己哦！{0}", "That's you!{0}", "それはあなた自身です！{0}", "그건 바로 당신이에요!{0}", "¡Eres tú!{0}",
    "C'est vous !{0}", "Das bist du!{0}", "É você!{0}", "Это вы!{0}")
add("Msg_Dialog_FriendInList", "「{0}」已經是你的好友了。", "“{0}”已经是你的好友了。", "{0} is already your friend.", "「{0}」はもうフレンドです。",
    "'{0}'은(는) 이미 친구예요.", "{0} ya es tu amigo.", "{0} est déjà votre ami.", "{0} ist schon dein Freund.", "{0} já é seu amigo.", "«{0}» уже ваш друг.")
add("Msg_Dialog_FriendPending", "已經送出給「{0}」的邀請了。", "已经发送给“{0}”的邀请了。", "You already asked {0}.", "「{0}」に申請済みです。",
    "'{0}'에게 이미 신청했어요.", "Ya invitaste a {0}.", "Demande déjà envoyée à {0}.", "Anfrage an {0} läuft schon.", "Você já convidou {0}.",
    "Запрос «{0}» уже отправлен.")
add("Msg_Dialog_AcceptFriend", "要和「{0}」成為好友嗎？", "要和“{0}”成为好友吗？", "Become friends with {0}?", "「{0}」とフレンドになりますか？",
    "'{0}'와 친구가 될까요?", "¿Ser amigo de {0}?", "Devenir ami avec {0} ?", "Mit {0} befreunden?", "Ser amigo de {0}?", "Дружить с «{0}»?")
add("Msg_Dialog_RemoveFriend", "要刪除好友「{0}」嗎？", "要删除好友“{0}”吗？", "Remove {0} from friends?", "フレンド「{0}」を削除しますか？",
    "친구 '{0}'을(를) 삭제할까요?", "¿Quitar a {0} de amigos?", "Retirer {0} de vos amis ?", "{0} als Freund entfernen?", "Remover {0} dos amigos?",
    "Удалить «{0}» из друзей?")
add("Msg_Dialog_RemoveFriendSent", "要取消給「{0}」的邀請嗎？", "要取消给“{0}”的邀请吗？", "Cancel your request to {0}?", "「{0}」への申請を取り消しますか？",
    "'{0}'에게 보낸 신청을 취소할까요?", "¿Cancelar tu solicitud a {0}?", "Annuler votre demande à {0} ?", "Anfrage an {0} zurückziehen?", "Cancelar o pedido a {0}?",
    "Отменить запрос «{0}»?")
add("Msg_Dialog_RemoveFriendPending", "要拒絕「{0}」的邀請嗎？", "要拒绝“{0}”的邀请吗？", "Decline the request from {0}?", "「{0}」の申請を断りますか？",
    "'{0}'의 신청을 거절할까요?", "¿Rechazar la solicitud de {0}?", "Refuser la demande de {0} ?", "Anfrage von {0} ablehnen?", "Recusar o pedido de {0}?",
    "Отклонить запрос «{0}»?")

# --- Vendor rank-up: what a refused one lacks ({0} the stall, then the copies and the gold short) -----------------------
add("Msg_RankUpNeedCopies", "「{0}」還差 {1} 張攤位卡才能升階。贊助箱裡會有攤位卡。", "“{0}”还差 {1} 张摊位卡才能升阶。赞助箱里会有摊位卡。",
    "{0} needs {1} more copy card(s) to rank up. Sponsor boxes hold copy cards.", "「{0}」のランクアップには屋台カードがあと {1} 枚必要です。スポンサー箱から出ます。",
    "'{0}' 승급에 가게 카드 {1}장이 더 필요해요. 후원 상자에서 나와요.", "A {0} le faltan {1} copia(s) para subir de rango. Las cajas de patrocinio traen copias.",
    "Il manque {1} copie(s) à {0} pour monter de rang. Les boîtes de sponsor en contiennent.", "{0} braucht noch {1} Kopie(n) für den Rangaufstieg. Sponsorkisten enthalten Kopien.",
    "Faltam {1} cópia(s) para {0} subir de nível. As caixas de patrocínio trazem cópias.", "«{0}» не хватает карточек: {1}. Их дают спонсорские ящики.")
add("Msg_RankUpNeedGold", "「{0}」升階還差 {1} 金幣。", "“{0}”升阶还差 {1} 金币。", "{0} needs {1} more gold to rank up.",
    "「{0}」のランクアップにはゴールドがあと {1} 必要です。", "'{0}' 승급에 골드 {1}이(가) 더 필요해요.", "A {0} le faltan {1} de oro para subir de rango.",
    "Il manque {1} or à {0} pour monter de rang.", "{0} braucht noch {1} Gold für den Rangaufstieg.", "Faltam {1} de ouro para {0} subir de nível.",
    "«{0}»: для повышения ранга не хватает {1} золота.")
add("Msg_RankUpNeedBoth", "「{0}」升階還差 {1} 張攤位卡和 {2} 金幣。贊助箱裡會有攤位卡。", "“{0}”升阶还差 {1} 张摊位卡和 {2} 金币。赞助箱里会有摊位卡。",
    "{0} needs {1} more copy card(s) and {2} more gold to rank up. Sponsor boxes hold copy cards.",
    "「{0}」のランクアップには屋台カードあと {1} 枚とゴールドあと {2} が必要です。スポンサー箱からカードが出ます。",
    "'{0}' 승급에 가게 카드 {1}장과 골드 {2}이(가) 더 필요해요. 후원 상자에서 카드가 나와요.",
    "A {0} le faltan {1} copia(s) y {2} de oro para subir de rango. Las cajas de patrocinio traen copias.",
    "Il manque {1} copie(s) et {2} or à {0} pour monter de rang. Les boîtes de sponsor contiennent des copies.",
    "{0} braucht noch {1} Kopie(n) und {2} Gold für den Rangaufstieg. Sponsorkisten enthalten Kopien.",
    "Faltam {1} cópia(s) e {2} de ouro para {0} subir de nível. As caixas de patrocínio trazem cópias.",
    "«{0}»: для повышения ранга не хватает карточек ({1}) и золота ({2}). Карточки дают спонсорские ящики.")

# --- A locked stall card: how the stall is had ({0} the price, as "2.5K Gold") ----------------------------------------
add("Msg_VendorFromShop", "在商店販售：{0}", "在商店出售：{0}", "Sold in the shop: {0}", "ショップで販売：{0}", "상점 판매: {0}",
    "En la tienda: {0}", "En boutique : {0}", "Im Laden: {0}", "Na loja: {0}", "В магазине: {0}")
add("Msg_VendorFromDraws", "從抽獎中獲得", "从抽奖中获得", "Won from draws", "ガチャで入手", "뽑기로 획득", "Se gana en sorteos",
    "À gagner aux tirages", "Aus Ziehungen", "Ganha em sorteios", "Выпадает в розыгрышах")

# --- Message board, coupons -------------------------------------------------------------------------------------------
add("Msg_Board_Get_Reward_Amount", "獲得 {0} x{1}", "获得 {0} x{1}", "Got {0} x{1}", "{0} x{1} 獲得", "{0} x{1} 획득", "Obtienes {0} x{1}", "Obtenu {0} x{1}",
    "{0} x{1} erhalten", "Ganhou {0} x{1}", "Получено: {0} x{1}")
add("Msg_Board_Get_Reward_NotAmount", "獲得 {0}", "获得 {0}", "Got {0}", "{0} 獲得", "{0} 획득", "Obtienes {0}", "Obtenu {0}", "{0} erhalten", "Ganhou {0}", "Получено: {0}")
add("Msg_TidewickCouponLeftCount", "城市優惠券 {0}/{1}", "城市优惠券 {0}/{1}", "City coupons {0}/{1}", "シティクーポン {0}/{1}", "도시 쿠폰 {0}/{1}",
    "Cupones {0}/{1}", "Coupons {0}/{1}", "Stadtgutscheine {0}/{1}", "Cupons {0}/{1}", "Купоны {0}/{1}")
