"""Short labels for buttons, tabs and headings that the screens can use by key."""

from texts_ui import add

L = [
    ("OK", "確定", "确定", "OK", "OK", "확인", "Aceptar", "OK", "OK", "OK", "ОК"),
    ("Cancel", "取消", "取消", "Cancel", "キャンセル", "취소", "Cancelar", "Annuler", "Abbrechen", "Cancelar", "Отмена"),
    ("Close", "關閉", "关闭", "Close", "閉じる", "닫기", "Cerrar", "Fermer", "Schließen", "Fechar", "Закрыть"),
    ("Back", "返回", "返回", "Back", "戻る", "뒤로", "Volver", "Retour", "Zurück", "Voltar", "Назад"),
    ("Next", "下一步", "下一步", "Next", "次へ", "다음", "Siguiente", "Suivant", "Weiter", "Próximo", "Далее"),
    ("Skip", "跳過", "跳过", "Skip", "スキップ", "건너뛰기", "Saltar", "Passer", "Überspringen", "Pular", "Пропустить"),
    ("Start", "開始", "开始", "Start", "スタート", "시작", "Empezar", "Commencer", "Start", "Começar", "Начать"),
    ("Pause", "暫停", "暂停", "Pause", "一時停止", "일시정지", "Pausa", "Pause", "Pause", "Pausa", "Пауза"),
    ("Continue", "繼續", "继续", "Continue", "つづける", "계속", "Continuar", "Continuer", "Weiter", "Continuar", "Продолжить"),
    ("Quit", "離開", "离开", "Quit", "やめる", "나가기", "Salir", "Quitter", "Beenden", "Sair", "Выйти"),
    ("Retry", "再試一次", "再试一次", "Retry", "もう一度", "다시 하기", "Reintentar", "Réessayer", "Nochmal", "Tentar de novo", "Ещё раз"),
    ("LevelUp", "升級", "升级", "Level Up", "レベルアップ", "레벨업", "Subir nivel", "Améliorer", "Aufwerten", "Subir nível", "Улучшить"),
    ("LevelUp10", "升 10 級", "升 10 级", "Level +10", "10レベルUP", "10레벨업", "Nivel +10", "Niveau +10", "Stufe +10", "Nível +10", "Уровень +10"),
    ("RankUp", "升階", "升阶", "Rank Up", "ランクアップ", "승급", "Subir rango", "Monter de rang", "Rang erhöhen", "Subir nível", "Повысить ранг"),
    ("Invite", "邀請", "邀请", "Invite", "招待", "초대", "Invitar", "Inviter", "Einladen", "Convidar", "Пригласить"),
    ("Place", "擺攤", "摆摊", "Place", "配置", "배치", "Colocar", "Placer", "Aufstellen", "Colocar", "Поставить"),
    ("Remove", "收攤", "收摊", "Remove", "外す", "철수", "Quitar", "Retirer", "Abbauen", "Retirar", "Убрать"),
    ("Apply", "套用", "应用", "Apply", "適用", "적용", "Aplicar", "Appliquer", "Anwenden", "Aplicar", "Применить"),
    ("Buy", "購買", "购买", "Buy", "購入", "구매", "Comprar", "Acheter", "Kaufen", "Comprar", "Купить"),
    ("Owned", "已擁有", "已拥有", "Owned", "所持", "보유 중", "Tuyo", "Possédé", "Besitz", "Seu", "Есть"),
    ("Equip", "裝飾", "装饰", "Use", "使う", "사용", "Usar", "Utiliser", "Nutzen", "Usar", "Выбрать"),
    ("Equipped", "使用中", "使用中", "In Use", "使用中", "사용 중", "En uso", "Utilisé", "Aktiv", "Em uso", "Выбрано"),
    ("Locked", "未解鎖", "未解锁", "Locked", "未解放", "잠김", "Bloqueado", "Verrouillé", "Gesperrt", "Bloqueado", "Закрыто"),
    ("Unlock", "解鎖", "解锁", "Unlock", "解放", "해금", "Desbloquear", "Débloquer", "Freischalten", "Desbloquear", "Открыть"),
    ("Collect", "領取", "领取", "Collect", "受け取る", "받기", "Recoger", "Récupérer", "Abholen", "Coletar", "Забрать"),
    ("Collected", "已領取", "已领取", "Collected", "受取済み", "받음", "Recogido", "Récupéré", "Abgeholt", "Coletado", "Получено"),
    ("CollectDouble", "看廣告領雙倍", "看广告领双倍", "Ad: Double", "広告で2倍", "광고로 2배", "Anuncio: doble", "Pub : double", "Werbung: doppelt", "Anúncio: dobro", "Реклама: x2"),
    ("WatchAd", "看廣告", "看广告", "Watch Ad", "広告", "광고 보기", "Anuncio", "Pub", "Werbung", "Anúncio", "Реклама"),
    ("Free", "免費", "免费", "Free", "無料", "무료", "Gratis", "Gratuit", "Gratis", "Grátis", "Бесплатно"),
    ("SoldOut", "已售完", "已售完", "Sold Out", "売り切れ", "품절", "Agotado", "Épuisé", "Ausverkauft", "Esgotado", "Распродано"),
    ("Max", "已滿級", "已满级", "MAX", "MAX", "MAX", "MÁX", "MAX", "MAX", "MÁX", "МАКС"),
    ("New", "新！", "新！", "New!", "NEW!", "NEW!", "¡Nuevo!", "Nouveau !", "Neu!", "Novo!", "Новое!"),
    ("Level", "等級", "等级", "Level", "レベル", "레벨", "Nivel", "Niveau", "Stufe", "Nível", "Уровень"),
    ("Rank", "階級", "阶级", "Rank", "ランク", "등급", "Rango", "Rang", "Rang", "Nível", "Ранг"),
    ("PlayerRank", "商團認證", "商团认证", "Vendor Rank", "屋台ランク", "상인 등급", "Rango", "Rang", "Händlerrang", "Nível de feirante", "Ранг торговца"),
    ("Seats", "座位", "座位", "Seats", "席", "좌석", "Asientos", "Places", "Plätze", "Assentos", "Места"),
    ("Income", "收益", "收益", "Income", "収益", "수익", "Ingresos", "Revenus", "Ertrag", "Renda", "Доход"),
    ("IncomePerMinute", "每分鐘收益", "每分钟收益", "Income / min", "毎分の収益", "분당 수익", "Ingresos/min", "Revenus/min", "Einnahmen/Min", "Renda/min", "Доход/мин"),
    ("Attack", "收益力", "收益力", "Earning", "稼ぐ力", "수익력", "Ganancia", "Gain", "Ertrag", "Ganho", "Сила"),
    ("Critical", "爆擊率", "暴击率", "Big Sale", "大当たり率", "대박 확률", "Venta grande", "Grosse vente", "Großverkauf", "Venda grande", "Крупная продажа"),
    ("TurnTime", "出餐時間", "出餐时间", "Serve Time", "提供時間", "서빙 시간", "Servicio", "Service", "Servierzeit", "Serviço", "Подача"),
    ("Budget", "預算", "预算", "Budget", "予算", "예산", "Presupuesto", "Budget", "Budget", "Orçamento", "Бюджет"),
    ("Defense", "挑剔度", "挑剔度", "Pickiness", "こだわり", "까다로움", "Exigencia", "Exigence", "Anspruch", "Exigência", "Придирчивость"),
    ("MoveSpeed", "腳步", "脚步", "Pace", "歩く速さ", "걸음", "Paso", "Allure", "Tempo", "Ritmo", "Шаг"),
    ("Friendly", "友好度", "友好度", "Friendship", "友好度", "우호도", "Amistad", "Amitié", "Freundschaft", "Amizade", "Дружба"),
    ("Favorite", "喜好", "喜好", "Likes", "好み", "취향", "Gustos", "Goûts", "Vorlieben", "Gostos", "Любит"),
    ("Favorite_0", "飲料", "饮料", "Drinks", "ドリンク", "음료", "Bebidas", "Boissons", "Getränke", "Bebidas", "Напитки"),
    ("Favorite_1", "甜點", "甜点", "Sweets", "スイーツ", "디저트", "Dulces", "Douceurs", "Süßes", "Doces", "Сладкое"),
    ("Favorite_2", "鹹食", "咸食", "Savoury", "塩味", "짭짤한 것", "Salado", "Salé", "Deftiges", "Salgados", "Закуски"),
    ("Favorite_3", "購物", "购物", "Shopping", "買い物", "쇼핑", "Compras", "Shopping", "Shopping", "Compras", "Покупки"),
    ("Favorite_4", "遊戲", "游戏", "Games", "ゲーム", "게임", "Juegos", "Jeux", "Spiele", "Jogos", "Игры"),
    ("Rarity_0", "普通", "普通", "Common", "ノーマル", "일반", "Común", "Commun", "Normal", "Comum", "Обычная"),
    ("Rarity_1", "稀有", "稀有", "Rare", "レア", "희귀", "Raro", "Rare", "Selten", "Raro", "Редкая"),
    ("Rarity_2", "傳奇", "传奇", "Legend", "伝説", "전설", "Leyenda", "Légende", "Legende", "Lenda", "Легенда"),
    ("CustomerType_0", "一般", "一般", "Regular", "一般", "일반", "Habitual", "Habitué", "Stamm", "Regular", "Обычный"),
    ("CustomerType_1", "節慶", "节庆", "Festival", "イベント", "축제", "Festival", "Fête", "Fest", "Festival", "Праздник"),
    ("CustomerType_2", "特別", "特别", "Special", "特別", "특별", "Especial", "Spécial", "Besonders", "Especial", "Особый"),
    ("Vendors", "攤位", "摊位", "Stalls", "屋台", "가게", "Puestos", "Stands", "Stände", "Barracas", "Лавки"),
    ("Customers", "顧客", "顾客", "Customers", "お客さん", "손님", "Clientes", "Clients", "Kunden", "Clientes", "Гости"),
    ("Shop", "商店", "商店", "Shop", "ショップ", "상점", "Tienda", "Boutique", "Laden", "Loja", "Магазин"),
    ("Decoration", "裝飾", "装饰", "Decor", "デコ", "장식", "Decoración", "Déco", "Deko", "Decoração", "Декор"),
    ("Challenge", "挑戰", "挑战", "Challenge", "チャレンジ", "도전", "Retos", "Défis", "Wettkampf", "Desafios", "Испытания"),
    ("Missions", "任務", "任务", "Missions", "ミッション", "미션", "Misiones", "Missions", "Missionen", "Missões", "Задания"),
    ("DailyMission", "每日", "每日", "Daily", "デイリー", "일일", "Diarias", "Du jour", "Täglich", "Diárias", "Дневные"),
    ("WeeklyMission", "每週", "每周", "Weekly", "ウィークリー", "주간", "Semanales", "Semaine", "Wöchentlich", "Semanais", "Недельные"),
    ("Achievement", "成就", "成就", "Achievements", "実績", "업적", "Logros", "Succès", "Erfolge", "Conquistas", "Достижения"),
    ("Options", "設定", "设置", "Options", "設定", "설정", "Opciones", "Options", "Optionen", "Opções", "Настройки"),
    ("Language", "語言 Language", "语言 Language", "Language", "言語 Language", "언어 Language", "Idioma · Language", "Langue · Language",
     "Sprache · Language", "Idioma · Language", "Язык · Language"),
    ("Account", "帳號", "账号", "Account", "アカウント", "계정", "Cuenta", "Compte", "Konto", "Conta", "Аккаунт"),
    ("Save", "存檔", "存档", "Save", "セーブ", "저장", "Guardar", "Sauvegarder", "Speichern", "Salvar", "Сохранить"),
    ("Load", "讀檔", "读档", "Load", "ロード", "불러오기", "Cargar", "Charger", "Laden", "Carregar", "Загрузить"),
    ("Delete", "刪除", "删除", "Delete", "削除", "삭제", "Eliminar", "Supprimer", "Löschen", "Excluir", "Удалить"),
    ("Friends", "好友", "好友", "Friends", "フレンド", "친구", "Amigos", "Amis", "Freunde", "Amigos", "Друзья"),
    ("Search", "搜尋", "搜索", "Search", "検索", "검색", "Buscar", "Chercher", "Suchen", "Buscar", "Поиск"),
    ("Add", "加入", "添加", "Add", "追加", "추가", "Añadir", "Ajouter", "Hinzufügen", "Adicionar", "Добавить"),
    ("Visit", "拜訪", "拜访", "Visit", "訪問", "방문", "Visitar", "Visiter", "Besuchen", "Visitar", "В гости"),
    ("Accept", "接受", "接受", "Accept", "承認", "수락", "Aceptar", "Accepter", "Annehmen", "Aceitar", "Принять"),
    ("Decline", "拒絕", "拒绝", "Decline", "断る", "거절", "Rechazar", "Refuser", "Ablehnen", "Recusar", "Отклонить"),
    ("Festival", "節慶活動", "节庆活动", "Festival", "イベント", "축제", "Festival", "Fête", "Fest", "Festival", "Праздник"),
    ("FestivalMission", "活動任務", "活动任务", "Tasks", "イベント任務", "이벤트 미션", "Tareas", "Tâches", "Aufgaben", "Tarefas", "Задачи"),
    ("FestivalPrize", "兌換獎品", "兑换奖品", "Prizes", "景品交換", "경품 교환", "Premios", "Lots", "Preise", "Prêmios", "Призы"),
    ("Exchange", "兌換", "兑换", "Exchange", "交換", "교환", "Canjear", "Échanger", "Tauschen", "Trocar", "Обменять"),
    ("Gacha", "轉蛋", "扭蛋", "Capsules", "ガチャ", "뽑기", "Cápsulas", "Capsules", "Kapseln", "Cápsulas", "Капсулы"),
    ("GachaOnce", "轉 1 次", "扭 1 次", "Draw x1", "1回引く", "1회 뽑기", "Sacar x1", "Tirer x1", "Ziehen x1", "Tirar x1", "Тянуть x1"),
    ("Gacha10", "轉 10 次", "扭 10 次", "Draw x10", "10回引く", "10회 뽑기", "Sacar x10", "Tirer x10", "Ziehen x10", "Tirar x10", "Тянуть x10"),
    ("GachaRate", "機率", "概率", "Odds", "確率", "확률", "Probabilidad", "Chances", "Chancen", "Chances", "Шансы"),
    ("DailyFreeGacha", "每日免費", "每日免费", "Daily Free", "毎日無料", "매일 무료", "Gratis diario", "Gratuit du jour", "Täglich gratis", "Grátis diário", "Ежедневно"),
    ("SignIn", "每日簽到", "每日签到", "Daily Gift", "ログボ", "출석 보상", "Regalo diario", "Cadeau du jour", "Tagesgeschenk", "Presente diário", "Подарок дня"),
    ("Player", "老闆資訊", "老板信息", "Profile", "プロフィール", "프로필", "Perfil", "Profil", "Profil", "Perfil", "Профиль"),
    ("Photo", "拍照", "拍照", "Photo", "写真", "사진", "Foto", "Photo", "Foto", "Foto", "Фото"),
    ("Share", "分享", "分享", "Share", "シェア", "공유", "Compartir", "Partager", "Teilen", "Compartilhar", "Поделиться"),
    ("Markets", "夜市", "夜市", "Markets", "夜市", "야시장", "Mercados", "Marchés", "Märkte", "Feiras", "Рынки"),
    ("GardenParty", "園遊會", "园游会", "Garden Party", "園遊会", "축제", "Fiesta", "Fête", "Gartenfest", "Festa", "Праздник"),
    ("Dispatch", "派出", "派出", "Send", "派遣", "파견", "Enviar", "Envoyer", "Senden", "Enviar", "Отправить"),
    ("Oogui", "大胃王", "大胃王", "Eating Contest", "大食い", "먹방 대회", "Concurso", "Concours", "Esswettbewerb", "Concurso", "Конкурс"),
    ("Serve", "上菜", "上菜", "Serve", "出す", "서빙", "Servir", "Servir", "Servieren", "Servir", "Подать"),
    ("Cook", "做菜", "做菜", "Cook", "作る", "요리", "Cocinar", "Cuisiner", "Kochen", "Cozinhar", "Готовить"),
    ("Rewards", "獎勵", "奖励", "Rewards", "報酬", "보상", "Premios", "Récompenses", "Belohnungen", "Recompensas", "Награды"),
    ("Congratulations", "恭喜！", "恭喜！", "Congratulations!", "おめでとう！", "축하해요!", "¡Felicidades!", "Bravo !", "Glückwunsch!", "Parabéns!", "Поздравляем!"),
    ("Success", "成功！", "成功！", "Success!", "成功！", "성공!", "¡Éxito!", "Réussi !", "Geschafft!", "Sucesso!", "Успех!"),
    ("Failed", "差一點！", "差一点！", "So close!", "おしい！", "아쉬워요!", "¡Casi!", "Presque !", "Knapp!", "Quase!", "Почти!"),
    ("Wave", "波次", "波次", "Wave", "ウェーブ", "웨이브", "Oleada", "Vague", "Welle", "Onda", "Волна"),
    ("TimeLeft", "剩餘時間", "剩余时间", "Time Left", "残り時間", "남은 시간", "Tiempo", "Temps restant", "Restzeit", "Tempo", "Осталось"),
    ("Loading", "載入中…", "载入中…", "Loading…", "読み込み中…", "불러오는 중…", "Cargando…", "Chargement…", "Lädt…", "Carregando…", "Загрузка…"),
    ("TapToStart", "點一下開始", "点一下开始", "Tap to start", "タップでスタート", "탭하여 시작", "Toca para empezar", "Touchez pour commencer",
     "Tippen zum Start", "Toque para começar", "Нажмите, чтобы начать"),
    ("ComingSoon", "敬請期待", "敬请期待", "Coming soon", "近日公開", "곧 공개", "Próximamente", "Bientôt", "Demnächst", "Em breve", "Скоро"),
    ("SponsorBox", "贊助箱", "赞助箱", "Sponsor Box", "スポンサー箱", "후원 상자", "Caja", "Boîte", "Sponsorbox", "Caixa", "Ящик"),
    ("Vip", "VIP", "VIP", "VIP", "VIP", "VIP", "VIP", "VIP", "VIP", "VIP", "VIP"),
    ("DailyVisitor", "今日貴客", "今日贵客", "Today's Guest", "今日のお客さん", "오늘의 손님", "Invitado de hoy", "Invité du jour", "Gast des Tages",
     "Convidado do dia", "Гость дня"),
    ("Credits", "製作名單", "制作名单", "Credits", "クレジット", "크레딧", "Créditos", "Crédits", "Mitwirkende", "Créditos", "Авторы"),
    # the vendor screens
    ("Sorting_0", "依攤位", "依摊位", "By Slot", "屋台順", "자리순", "Por puesto", "Par place", "Nach Platz", "Por vaga", "По месту"),
    ("Sorting_1", "依稀有度", "依稀有度", "By Rarity", "レア度順", "희귀도순", "Por rareza", "Par rareté", "Nach Seltenheit", "Por raridade", "По редкости"),
    ("Sorting_2", "依等級", "依等级", "By Level", "レベル順", "레벨순", "Por nivel", "Par niveau", "Nach Stufe", "Por nível", "По уровню"),
    ("Sorting_3", "依階級", "依阶级", "By Rank", "ランク順", "등급순", "Por rango", "Par rang", "Nach Rang", "Por classe", "По рангу"),
    ("Sorting_4", "依喜好", "依喜好", "By Kind", "種類順", "종류순", "Por tipo", "Par type", "Nach Art", "Por tipo", "По виду"),
    ("Details", "攤位數值", "摊位数值", "Stats", "ステータス", "능력치", "Datos", "Stats", "Werte", "Status", "Данные"),
    ("Preview", "預覽中", "预览中", "Preview", "プレビュー中", "미리보기", "Vista previa", "Aperçu", "Vorschau", "Prévia", "Просмотр"),
    ("CriticalDamage", "爆擊加成", "暴击加成", "Big Sale Bonus", "大当たり倍率", "대박 보너스", "Bonus de venta", "Bonus de vente", "Verkaufsbonus", "Bônus de venda", "Бонус продаж"),
]

for key, *messages in L:
    add(f"Label_{key}", *messages)


# Keys the dialog templates use.
add("Common_Ok", "確定", "确定", "OK", "OK", "확인", "Aceptar", "OK", "OK", "OK", "ОК")
add("Common_Cancel", "取消", "取消", "Cancel", "キャンセル", "취소", "Cancelar", "Annuler", "Abbrechen", "Cancelar", "Отмена")
add("Common_Confirm", "確認", "确认", "Confirm", "確認", "확인", "Confirmar", "Confirmer", "Bestätigen", "Confirmar", "Подтвердить")
add("Common_Close", "關閉", "关闭", "Close", "閉じる", "닫기", "Cerrar", "Fermer", "Schließen", "Fechar", "Закрыть")
add("Dialog_Title_AuthType", "選擇登入方式", "选择登录方式", "Sign In", "ログイン方法", "로그인 방식", "Iniciar sesión", "Connexion", "Anmelden", "Entrar", "Вход")
add("Dialog_Label_AuthType", "登入後即可備份進度、與好友同樂", "登录后即可备份进度、与好友同乐", "Sign in to back up your progress and play with friends",
    "ログインで進行のバックアップとフレンド機能", "로그인하면 진행을 백업하고 친구와 놀 수 있어요", "Inicia sesión para guardar tu progreso y jugar con amigos",
    "Connectez-vous pour sauvegarder et jouer entre amis", "Melde dich an für Backups und Freunde", "Entre para salvar o progresso e jogar com amigos",
    "Войдите, чтобы сохранять прогресс и играть с друзьями")
add("Label_Auth_Anonymous", "訪客登入", "访客登录", "Play as Guest", "ゲストで遊ぶ", "게스트로 시작", "Jugar como invitado", "Jouer en invité", "Als Gast spielen",
    "Jogar como convidado", "Играть гостем")
add("Label_Auth_Email", "電子郵件登入", "电子邮件登录", "E-mail Sign-in", "メールでログイン", "이메일 로그인", "Entrar con correo", "Connexion par e-mail",
    "Mit E-Mail anmelden", "Entrar com e-mail", "Вход по почте")
add("Label_Auth_EmailNewUser", "註冊新帳號", "注册新账号", "Create Account", "新規登録", "새 계정 만들기", "Crear cuenta", "Créer un compte", "Konto erstellen",
    "Criar conta", "Создать аккаунт")
add("Label_Auth_Google", "Google 登入", "Google 登录", "Sign in with Google", "Googleでログイン", "Google 로그인", "Entrar con Google", "Connexion Google",
    "Mit Google anmelden", "Entrar com Google", "Вход через Google")
add("Label_Auth_Apple", "Apple 登入", "Apple 登录", "Sign in with Apple", "Appleでログイン", "Apple 로그인", "Entrar con Apple", "Connexion Apple",
    "Mit Apple anmelden", "Entrar com Apple", "Вход через Apple")
add("Label_Auth_Facebook", "Facebook 登入", "Facebook 登录", "Sign in with Facebook", "Facebookでログイン", "Facebook 로그인", "Entrar con Facebook",
    "Connexion Facebook", "Mit Facebook anmelden", "Entrar com Facebook", "Вход через Facebook")
add("Label_Auth_Twitter", "Twitter 登入", "Twitter 登录", "Sign in with Twitter", "Twitterでログイン", "Twitter 로그인", "Entrar con Twitter",
    "Connexion Twitter", "Mit Twitter anmelden", "Entrar com Twitter", "Вход через Twitter")
add("Dialog_Title_EmailLogin", "電子郵件登入", "电子邮件登录", "E-mail Sign-in", "メールでログイン", "이메일 로그인", "Entrar con correo", "Connexion par e-mail",
    "E-Mail-Anmeldung", "Entrar com e-mail", "Вход по почте")
add("Label_Email", "電子郵件", "电子邮件", "E-mail", "メールアドレス", "이메일", "Correo", "E-mail", "E-Mail", "E-mail", "Почта")
add("Label_Password", "密碼", "密码", "Password", "パスワード", "비밀번호", "Contraseña", "Mot de passe", "Passwort", "Senha", "Пароль")
add("Dialog_Title_PlayerName", "修改名稱", "修改名称", "Change Name", "名前を変更", "이름 변경", "Cambiar nombre", "Changer de nom", "Namen ändern",
    "Mudar nome", "Сменить имя")
add("Dialog_Label_PlayerName", "最多 6 個中文字或 12 個英文字母", "最多 6 个中文字或 12 个英文字母", "Up to 12 letters", "12文字まで", "최대 12자",
    "Hasta 12 letras", "12 lettres maximum", "Bis zu 12 Buchstaben", "Até 12 letras", "До 12 букв")
add("Dialog_Label_PlayerNameEmpty", "名字不能是空白，請輸入看得見的文字", "名字不能是空白，请输入看得见的文字",
    "A name needs some visible letters", "名前に見える文字を入れてください", "보이는 글자로 이름을 입력해 주세요",
    "El nombre necesita letras visibles", "Le nom doit contenir des lettres visibles", "Der Name braucht sichtbare Zeichen",
    "O nome precisa de letras visíveis", "В имени должны быть видимые буквы")
add("Label_InputName", "輸入名字", "输入名字", "Enter a name", "名前を入力", "이름 입력", "Escribe un nombre", "Entrez un nom", "Namen eingeben", "Digite um nome",
    "Введите имя")
add("Dialog_Title_QRCode", "掃描優惠券", "扫描优惠券", "Scan a Coupon", "クーポンを読み取る", "쿠폰 스캔", "Escanear cupón", "Scanner un coupon",
    "Gutschein scannen", "Ler cupom", "Сканировать купон")
add("Dialog_Label_QRCode", "把優惠券的 QR 碼圖片拖曳到視窗中", "把优惠券的 QR 码图片拖到窗口中", "Drop the coupon's QR code image on the window",
    "クーポンのQRコード画像をウィンドウにドロップ", "쿠폰 QR 코드 이미지를 창에 끌어다 놓으세요", "Arrastra la imagen del código QR a la ventana",
    "Déposez l'image du QR code sur la fenêtre", "Zieh das QR-Code-Bild ins Fenster", "Arraste a imagem do QR code para a janela",
    "Перетащите изображение QR-кода в окно")
add("Dialog_Title_PlayerRankUp", "階級提升！", "阶级提升！", "Rank Up!", "ランクアップ！", "승급!", "¡Subes de rango!", "Rang supérieur !", "Rangaufstieg!",
    "Subiu de nível!", "Новый ранг!")
add("Label_RankUp_Vendor", "可擺放攤位", "可摆放摊位", "Stall slots", "屋台の枠", "가게 자리", "Puestos", "Emplacements", "Standplätze", "Vagas de barraca", "Места для лавок")
add("Label_RankUp_Customer", "可擺放客人", "可摆放客人", "Customers in market", "来店できるお客さん", "방문 가능 손님", "Clientes en el mercado",
    "Clients au marché", "Kunden auf dem Markt", "Clientes na feira", "Гости на рынке")
add("Label_RankUp_CustomerChest", "贊助箱上限", "赞助箱上限", "Sponsor box limit", "スポンサー箱の上限", "후원 상자 한도", "Límite de cajas", "Limite de boîtes",
    "Box-Limit", "Limite de caixas", "Лимит ящиков")
add("Label_RankUp_Friends", "好友上限", "好友上限", "Friend limit", "フレンド上限", "친구 한도", "Límite de amigos", "Limite d'amis", "Freundeslimit",
    "Limite de amigos", "Лимит друзей")
add("Dialog_Title_Pause", "暫停", "暂停", "Paused", "一時停止", "일시정지", "Pausa", "Pause", "Pause", "Pausa", "Пауза")
add("Question_ReplaceLocalSaveWithCloud",
    "雲端有一份存檔，要用它取代目前的進度嗎？\\n雲端：{0}\\n認證 {1}　等級 {2}　鑽石 {3}　金幣 {4}\\n目前：認證 {5}　等級 {6}　鑽石 {7}　金幣 {8}",
    "云端有一份存档，要用它取代当前的进度吗？\\n云端：{0}\\n认证 {1}　等级 {2}　钻石 {3}　金币 {4}\\n当前：认证 {5}　等级 {6}　钻石 {7}　金币 {8}",
    "A cloud save was found. Replace your current progress with it?\\nCloud: {0}\\nRank {1}  Level {2}  Diamonds {3}  Gold {4}\\nHere: Rank {5}  Level {6}  Diamonds {7}  Gold {8}",
    "クラウドにセーブがあります。今のデータと置き換えますか？\\nクラウド：{0}\\nランク{1} レベル{2} ダイヤ{3} ゴールド{4}\\n端末：ランク{5} レベル{6} ダイヤ{7} ゴールド{8}",
    "클라우드 저장이 있어요. 현재 진행을 바꿀까요?\\n클라우드: {0}\\n등급 {1} 레벨 {2} 다이아 {3} 골드 {4}\\n현재: 등급 {5} 레벨 {6} 다이아 {7} 골드 {8}",
    "Hay una partida en la nube. ¿Reemplazar la actual?\\nNube: {0}\\nRango {1} Nivel {2} Diamantes {3} Oro {4}\\nAquí: Rango {5} Nivel {6} Diamantes {7} Oro {8}",
    "Une sauvegarde en ligne existe. Remplacer la progression actuelle ?\\nEn ligne : {0}\\nRang {1} Niveau {2} Diamants {3} Or {4}\\nIci : Rang {5} Niveau {6} Diamants {7} Or {8}",
    "Ein Cloud-Spielstand existiert. Aktuellen Fortschritt ersetzen?\\nCloud: {0}\\nRang {1} Stufe {2} Diamanten {3} Gold {4}\\nHier: Rang {5} Stufe {6} Diamanten {7} Gold {8}",
    "Há um save na nuvem. Substituir o progresso atual?\\nNuvem: {0}\\nNível {1} Jogador {2} Diamantes {3} Ouro {4}\\nAqui: Nível {5} Jogador {6} Diamantes {7} Ouro {8}",
    "В облаке есть сохранение. Заменить текущий прогресс?\\nОблако: {0}\\nРанг {1} Уровень {2} Алмазы {3} Золото {4}\\nЗдесь: ранг {5} уровень {6} алмазы {7} золото {8}")
add("Msg_SharePictureSaved", "照片已存到 {0}", "照片已保存到 {0}", "The picture was saved to {0}", "写真を {0} に保存しました", "사진을 {0}에 저장했어요",
    "La foto se guardó en {0}", "La photo a été enregistrée dans {0}", "Das Bild wurde unter {0} gespeichert", "A foto foi salva em {0}",
    "Снимок сохранён в {0}")
add("Msg_SharePictureFailed", "照片存檔失敗。{0}", "照片保存失败。{0}", "The picture could not be saved. {0}", "写真を保存できませんでした。{0}",
    "사진을 저장하지 못했어요. {0}", "No se pudo guardar la foto. {0}", "Impossible d'enregistrer la photo. {0}", "Das Bild konnte nicht gespeichert werden. {0}",
    "Não foi possível salvar a foto. {0}", "Не удалось сохранить снимок. {0}")
add("Label_Ad", "廣告 AD", "广告 AD", "AD", "広告 AD", "광고 AD", "ANUNCIO", "PUB", "WERBUNG", "ANÚNCIO", "РЕКЛАМА")
add("Label_AdTitle", "明亮谷夜市 · 新攤位開張！", "明亮谷夜市 · 新摊位开张！", "Brightvale Market · New stalls open!", "ブライトベール夜市・新しい屋台オープン！",
    "브라이트베일 야시장 · 새 가게 오픈!", "Mercado Brightvale · ¡Nuevos puestos!", "Marché de Brightvale · Nouveaux stands !", "Brightvale-Markt · Neue Stände!",
    "Feira Brightvale · Novas barracas!", "Рынок Брайтвейл · Новые лавки!")

# Texts the screens added.
add("Dialog_Title_HeadIcon", "更換頭像", "更换头像", "Choose Icon", "アイコン変更", "아이콘 변경", "Elegir icono", "Choisir l'icône", "Symbol wählen", "Escolher ícone", "Выбор значка")
add("Dialog_Title_CustomerInvited", "新顧客來了！", "新顾客来了！", "New Customer!", "新しいお客さん！", "새 손님 등장!", "¡Nuevo cliente!", "Nouveau client !", "Neuer Kunde!", "Novo cliente!", "Новый покупатель!")
add("Label_NextInvite", "下次邀請", "下次邀请", "Next invite", "次の招待", "다음 초대", "Próxima invitación", "Prochaine invitation", "Nächste Einladung", "Próximo convite", "Следующее приглашение")
add("Label_InviteNoBonus", "這位顧客不會提升收益，也不會調漲邀請費用", "这位顾客不会提升收益，也不会上调邀请费用", "This guest adds no income bonus and leaves the invite cost as it is.", "このお客さんは収益を上げず、招待費用も上がりません", "이 손님은 수익을 올리지 않고 초대 비용도 오르지 않아요", "Este cliente no sube los ingresos ni el coste de invitación.", "Ce client n'augmente ni les revenus ni le coût d'invitation.", "Dieser Gast bringt keinen Einnahmebonus und verteuert keine Einladung.", "Este cliente não aumenta a renda nem o custo do convite.", "Этот гость не повышает доход и не меняет цену приглашения.")


# The title screen and start-up.
add("Label_GameTitle", "明亮谷夜市", "明亮谷夜市", "Brightvale", "ブライトヴェイル夜市", "브라이트베일 야시장", "Brightvale", "Brightvale",
    "Brightvale", "Brightvale", "Брайтвейл")
add("Label_GameSubtitle", "Brightvale Night Market", "Brightvale Night Market", "Night Market", "Brightvale Night Market",
    "Brightvale Night Market", "Mercado nocturno", "Marché de nuit", "Nachtmarkt", "Feira noturna", "Ночной рынок")
add("Label_OpenMarket", "開始營業", "开始营业", "Open the Market", "営業開始", "영업 시작", "Abrir el mercado", "Ouvrir le marché",
    "Markt öffnen", "Abrir a feira", "Открыть рынок")
add("Dialog_Label_BackendInitFailed", "線上服務初始化失敗", "线上服务初始化失败", "The online service could not start.",
    "オンラインサービスを開始できませんでした。", "온라인 서비스를 시작하지 못했어요.", "No se pudo iniciar el servicio en línea.",
    "Le service en ligne n'a pas pu démarrer.", "Der Online-Dienst konnte nicht starten.", "Não foi possível iniciar o serviço online.",
    "Не удалось запустить онлайн-сервис.")

# --- Start-up steps under the loading bar ------------------------------------------------------------
add("Label_Startup_Art", "點亮燈籠", "点亮灯笼", "Lighting the lanterns", "提灯を灯しています", "등불을 켜는 중", "Encendiendo los farolillos",
    "On allume les lanternes", "Laternen werden angezündet", "Acendendo as lanternas", "Зажигаем фонарики")
add("Label_Startup_Tables", "寫好菜單", "写好菜单", "Writing the menus", "メニューを準備中", "메뉴 준비 중", "Preparando los menús",
    "On prépare les menus", "Speisekarten werden geschrieben", "Preparando os cardápios", "Готовим меню")
add("Label_Startup_Online", "連線中", "连线中", "Connecting", "接続中", "연결 중", "Conectando", "Connexion", "Verbindung wird aufgebaut",
    "Conectando", "Подключение")
add("Label_Startup_Player", "讀取你的進度", "读取你的进度", "Loading your progress", "進行状況を読み込み中", "진행 상황 불러오는 중",
    "Cargando tu progreso", "Chargement de ta progression", "Dein Fortschritt wird geladen", "Carregando seu progresso", "Загружаем прогресс")
add("Label_Startup_Market", "攤位開張", "摊位开张", "Opening the stalls", "屋台を開いています", "가게 여는 중", "Abriendo los puestos",
    "On ouvre les stands", "Stände werden geöffnet", "Abrindo as barracas", "Открываем лавки")


# --- Counted texts: the singular (and Russian's few) forms beside each many form -----------------------
# Chinese, Japanese and Korean keep one form; Russian's forms default to the many form where it reads for all.
def add_counted(key, en, es, fr, de, pt, ru_one=None, ru_few=None):
    from texts_ui import UI
    base = UI[key]
    add(key + "_One", base[0], base[1], en, base[3], base[4], es, fr, de, pt, ru_one or base[9])
    if ru_few:
        add(key + "_Few", *base[:9], ru_few)


add("Label_Slot", "攤位", "摊位", "Slot", "枠", "자리", "Puesto", "Place", "Platz", "Vaga", "Место")
add_counted("Msg_BossStageWaves", "{0} wave", "{0} oleada", "{0} vague", "{0} Welle", "{0} onda")
add_counted("Msg_BossStageCount", "{0} try left today", "Queda {0} intento hoy", "Encore {0} essai aujourd'hui", "Heute noch {0} Versuch",
            "Resta {0} tentativa hoje")
add_counted("Msg_BossStageRechargeCount", "{0} refill left today", "Queda {0} recarga hoy", "Encore {0} recharge aujourd'hui",
            "Heute noch {0} Auffüllung", "Resta {0} recarga hoje")
add_counted("Msg_OoguiResultDishRequire", "{0} dish eaten", "{0} plato comido", "{0} plat mangé", "{0} Gericht gegessen", "{0} prato comido")
add_counted("Msg_OoguiResultDishDiscard", "{0} dish wasted", "{0} plato tirado", "{0} plat gâché", "{0} Gericht verschwendet",
            "{0} prato desperdiçado")
add_counted("Msg_OfflineChest", "Plus {0} sponsor box", "Y {0} caja de regalo", "Et {0} boîte de sponsor", "Dazu {0} Sponsorbox",
            "E mais {0} caixa", ru_one="И ещё {0} ящик", ru_few="И ещё {0} ящика")

# Customer states on the customers page: short enough for their tags in every language.
add("Label_Placed", "逛街人數", "逛街人数", "In market", "来店中", "방문 중", "En el mercado", "Au marché", "Am Markt", "Na feira", "На рынке")
add("Label_Inviteable", "可邀請", "可邀请", "Can invite", "招待できる", "초대 가능", "Invitable", "Invitable", "Einladbar", "Convidável", "Доступен")
